namespace Jex.Runtime.Animation;

/// <summary>A component that the frame loop advances, after updates and routines, while it is enabled.</summary>
public abstract class AnimatedComponent : Component
{
    /// <summary>Runs on while the game's time is slowed or stopped.</summary>
    public bool UnscaledTime { get; set; }

    internal abstract FramePhase Phase { get; }

    /// <summary>Moves on by a time and shows the result.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() => AnimationSystem.Current.Add(this);

    protected override void OnDisable() => AnimationSystem.Current.Remove(this);
}
