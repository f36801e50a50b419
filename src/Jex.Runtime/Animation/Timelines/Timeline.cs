namespace Jex.Runtime.Animation;

/// <summary>
/// An authored sequence of tracks, which a <see cref="TimelineDirector"/> plays; a ".timeline" file or built in code.
/// </summary>
public sealed class Timeline : Asset, ILoadable<Timeline>
{
    [Authored]
    private float length = 0;

    public static string Extension => ".timeline";

    public List<Track> Tracks { get; set; } = [];

    /// <summary>Seconds until the last clip or signal, or the authored length when that is longer.</summary>
    public float Duration
    {
        get
        {
            var end = length;
            foreach (var track in Tracks)
                end = MathF.Max(end, track.End);
            return end;
        }
    }

    public static Timeline Load(SourceFile file)
    {
        var timeline = file.ReadYaml<Timeline>();
        foreach (var track in timeline.Tracks)
            track.Prepare();
        return timeline;
    }

    public T CreateTrack<T>(string name = "") where T : Track, new()
    {
        var track = new T { Name = name };
        Tracks.Add(track);
        return track;
    }

    public void DeleteTrack(Track track) => Tracks.Remove(track);
}
