namespace Jex.Runtime.Timing;

/// <summary>Something a routine yields to pause on. It is asked at once, and then once per frame.</summary>
public abstract class RoutineWait
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits for a time counted from its creation, and for one frame at least.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false) : RoutineWait
{
    private readonly int frame = Clock.FrameCount;
    private readonly double due = Clock.Now(unscaled) + seconds;

    public override bool KeepWaiting => Clock.FrameCount == frame || !Clock.HasReached(due, unscaled);
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits as long as a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    public override bool KeepWaiting => condition();
}

/// <summary>Waits until the current frame has been drawn.</summary>
public sealed class WaitEndOfFrame;
