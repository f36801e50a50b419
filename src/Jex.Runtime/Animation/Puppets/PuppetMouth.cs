namespace Jex.Runtime.Animation;

/// <summary>Holds a model's mouth open while enabled, by means of an animation that runs from closed to wide open.</summary>
[Requires(typeof(SkeletonPlayer))]
public sealed class PuppetMouth : AnimatedComponent
{
    private TrackEntry? entry;

    public string Animation { get; set; } = "mouth";

    /// <summary>From 0, closed, to 1.</summary>
    public float Opening { get; set; }

    // After the updates that set the opening, and before the skeleton is posed.
    internal override FramePhase Phase => FramePhase.Timelines;

    public override void Advance(float seconds)
    {
        if (entry?.Motion is { } motion)
            entry.Time = Scalar.Clamp01(Opening) * motion.Duration;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GetComponent<SkeletonPlayer>() is { Data: not null } player)
            entry = player.Tracks.Set(Puppet.MouthTrack, Animation, loop: false, mix: 0);
        entry?.Speed = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (entry is not null)
            GetComponent<SkeletonPlayer>()?.Tracks.Clear(Puppet.MouthTrack);
        entry = null;
    }
}
