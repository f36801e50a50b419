namespace Jex.Runtime.Animation;

/// <summary>A row of a timeline: clips, and signals for the object that the track is bound to.</summary>
[AuthoredData]
public class Track
{
    /// <summary>What a director's authored bindings know the track by.</summary>
    public string Name { get; set; } = "";

    public List<TrackClip> Clips { get; set; } = [];

    /// <summary>In time order.</summary>
    public List<Signal> Signals { get; set; } = [];

    internal float End
    {
        get
        {
            var end = Signals.Count > 0 ? Signals[^1].Time : 0;
            foreach (var clip in Clips)
                end = MathF.Max(end, clip.End);
            return end;
        }
    }

    /// <summary>Whether the nearest clip stays in force where the track has none.</summary>
    private protected virtual bool FillsGaps => false;

    /// <summary>Adds a clip at the end of the track, as long as its content is.</summary>
    public TrackClip CreateClip(ClipAsset asset)
    {
        Clips.Add(new TrackClip { Asset = asset, Start = End, Duration = asset.NaturalDuration });
        return Clips[^1];
    }

    /// <summary>Completes and checks what a file has authored.</summary>
    internal void Prepare()
    {
        Signals = [.. Signals.OrderBy(signal => signal.Time)];
        foreach (var clip in Clips)
        {
            var asset = clip.Asset ?? throw new FormatException($"a clip of track \"{Name}\" has no asset");
            clip.Duration = clip.Duration > 0 ? clip.Duration : asset.NaturalDuration;
        }
    }

    /// <summary>How much a clip counts at a time, or null when it is not playing. Overlapping clips cross-fade.</summary>
    internal float? WeightOf(TrackClip clip, float time)
    {
        if (!clip.Covers(time))
            return FillsGaps && GapFiller(time) == clip && (time < clip.Start ? clip.FadeIn : clip.FadeOut) <= 0 ? 1 : null;

        var (fadeIn, fadeOut) = (clip.FadeIn, clip.FadeOut);
        foreach (var other in Clips)
        {
            if (other.Start < clip.Start && other.End <= clip.End)
                fadeIn = MathF.Max(fadeIn, other.End - clip.Start);
            else if (other.Start > clip.Start && other.End >= clip.End)
                fadeOut = MathF.Max(fadeOut, clip.End - other.Start);
        }
        return Ramp(time - clip.Start, fadeIn) * Ramp(clip.End - time, fadeOut);
    }

    private static float Ramp(float seconds, float length) => seconds >= length ? 1 : seconds / length;

    /// <summary>The clip that ended last or, before any has, the first; none while a clip covers the time.</summary>
    private TrackClip? GapFiller(float time)
    {
        TrackClip? ended = null, first = null;
        foreach (var clip in Clips)
        {
            if (clip.Covers(time))
                return null;
            if (clip.End <= time && (ended is null || clip.End > ended.End))
                ended = clip;
            if (first is null || clip.Start < first.Start)
                first = clip;
        }
        return ended ?? first;
    }
}
