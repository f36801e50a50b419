namespace Jex.Runtime.Animation;

/// <summary>One playing of an animation on a skeleton's track.</summary>
public sealed class TrackEntry
{
    private float[]? outgoingPose;
    private float mixed;
    private float eventsRaisedUntil = Playhead.BeforeStart;

    internal TrackEntry(SkeletonMotion? motion, bool loop, float mixDuration)
    {
        Motion = motion;
        Loop = loop;
        MixDuration = mixDuration;
    }

    /// <summary>The animation; none while the track is only fading out.</summary>
    public SkeletonMotion? Motion { get; }

    public bool Loop { get; }

    /// <summary>Seconds over which this entry takes over from what the track played before.</summary>
    public float MixDuration { get; }

    /// <summary>Seconds played so far.</summary>
    public float Time { get; set; }

    /// <summary>How fast <see cref="Time"/> runs; 0 leaves it to whoever sets it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The entry being mixed away.</summary>
    internal TrackEntry? Outgoing { get; set; }

    /// <summary>The queued entry, and the <see cref="Time"/> at which it starts.</summary>
    internal (TrackEntry Entry, float At)? Next { get; set; }

    /// <summary>The time at which the pass now playing ends.</summary>
    internal float EndOfPass => Loop && Duration > 0 ? (MathF.Floor(Time / Duration) + 1) * Duration : Duration;

    internal bool IsMixing => mixed < MixDuration;

    private float Duration => Motion?.Duration ?? 0;

    private WrapMode Wrap => Loop ? WrapMode.Loop : WrapMode.Once;

    internal void Advance(float seconds)
    {
        Time += seconds * Speed;
        mixed += seconds;
        Outgoing = IsMixing ? Outgoing : null;
        Outgoing?.Advance(seconds);
    }

    internal void CollectEvents(List<SkeletonEvent> passed)
    {
        if (Motion is not null)
            Playhead.CollectPassed(Motion.Events, eventsRaisedUntil, Time, Duration, Wrap, passed);

        eventsRaisedUntil = Time;
    }

    /// <summary>Lays this entry over the pose that the lower tracks have made.</summary>
    internal void Sample(Span<float> pose, PoseLayout layout)
    {
        if (IsMixing)
        {
            outgoingPose ??= new float[pose.Length];
            pose.CopyTo(outgoingPose);
            Outgoing?.Sample(outgoingPose, layout);
        }

        Motion?.Sample(Playhead.Position(Time, Duration, Wrap), pose);
        if (IsMixing)
            layout.Mix(outgoingPose, pose, mixed / MixDuration);
    }
}
