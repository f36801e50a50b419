namespace Jex.Runtime.Animation;

/// <summary>One named animation of a skeleton: curves on its pose, and events.</summary>
public sealed class SkeletonMotion
{
    private readonly (int Channel, Curve Curve)[] curves;

    internal SkeletonMotion(string name, float duration, (int Channel, Curve Curve)[] curves, List<SkeletonEvent> events)
    {
        Name = name;
        Duration = duration;
        Events = events;
        this.curves = curves;
    }

    public string Name { get; }

    public float Duration { get; }

    internal List<SkeletonEvent> Events { get; }

    /// <summary>Overwrites the channels that this animation keys and leaves the others.</summary>
    internal void Sample(float time, Span<float> pose)
    {
        foreach (var (channel, curve) in curves)
            pose[channel] = curve.Evaluate(time);
    }
}

/// <summary>A named moment of a skeleton's animation, such as a footfall.</summary>
public readonly record struct SkeletonEvent(float Time, string Name) : IMoment;
