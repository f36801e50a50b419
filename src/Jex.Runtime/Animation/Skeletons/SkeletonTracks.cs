namespace Jex.Runtime.Animation;

/// <summary>
/// The animations playing on a skeleton. A higher track overrides what it keys and leaves the rest to lower ones.
/// </summary>
public sealed class SkeletonTracks(Skeleton skeleton)
{
    private const int HighestTrack = 255;

    private readonly List<TrackEntry?> tracks = [];
    private readonly List<SkeletonEvent> passedEvents = [];

    public event Action<SkeletonEvent>? EventRaised;

    /// <summary>One more than the highest track used since the last <see cref="ClearAll"/>.</summary>
    public int Count => tracks.Count;

    public TrackEntry? EntryOn(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    public string? NameOn(int track) => EntryOn(track)?.Motion?.Name;

    /// <summary>Replaces what a track plays and has queued. An unknown name is logged and changes nothing.</summary>
    /// <param name="mix">Seconds to mix over; by default the skeleton's own time, or none on an empty track.</param>
    public TrackEntry? Set(int track, string name, bool loop, float? mix = null)
    {
        if (Find(track, name) is not { } motion)
            return null;

        return Start(track, new TrackEntry(motion, loop, mix ?? (EntryOn(track) is null ? 0 : skeleton.Data.Mix)));
    }

    /// <summary>Plays an animation once the last one on the track has finished its pass.</summary>
    public TrackEntry? Queue(int track, string name, bool loop)
    {
        if (EntryOn(track) is not { } last)
            return Set(track, name, loop);

        if (Find(track, name) is not { } motion)
            return null;

        while (last.Next is { } next)
            last = next.Entry;

        var entry = new TrackEntry(motion, loop, skeleton.Data.Mix);
        last.Next = (entry, last.EndOfPass);
        return entry;
    }

    /// <summary>Empties a track, at once or by mixing it away.</summary>
    public void Clear(int track, float mix = 0)
    {
        if (EntryOn(track) is not null)
            tracks[track] = mix > 0 ? new TrackEntry(null, false, mix) { Outgoing = tracks[track] } : null;
    }

    public void ClearAll() => tracks.Clear();

    /// <summary>Moves every track on, poses the skeleton and then raises the events passed.</summary>
    public void Advance(float seconds)
    {
        skeleton.ResetPose();
        for (var track = 0; track < tracks.Count; track++)
        {
            AdvanceTrack(track, seconds);
            tracks[track]?.Sample(skeleton.Pose, skeleton.Data.Layout);
        }

        skeleton.PlaceBones();
        while (passedEvents.Count > 0)
        {
            var passed = passedEvents[0];
            passedEvents.RemoveAt(0);
            EventRaised?.Invoke(passed);
        }
    }

    private void AdvanceTrack(int track, float seconds)
    {
        if (tracks[track] is not { } entry)
            return;

        entry.Advance(seconds);
        entry.CollectEvents(passedEvents);
        if (entry.Next is var (next, at) && entry.Time >= at)
        {
            Start(track, next).Time = entry.Time - at;
        }
        else if (entry is { Motion: null, IsMixing: false, Next: null })
        {
            tracks[track] = null;
        }
    }

    private TrackEntry Start(int track, TrackEntry entry)
    {
        while (tracks.Count <= track)
            tracks.Add(null);

        entry.Outgoing = tracks[track];
        return tracks[track] = entry;
    }

    private SkeletonMotion? Find(int track, string name)
    {
        var motion = track is < 0 or > HighestTrack ? null : skeleton.Data.FindAnimation(name);
        if (motion is null)
            EngineLog.Error($"Skeleton '{skeleton.Data.Name}' has no animation '{name}' to play on track {track}.");

        return motion;
    }
}
