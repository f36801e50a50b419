namespace Jex.Runtime.Timing;

/// <summary>The frame loop's time, in seconds. It stands still within a frame.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float TimeScale { get; set; } = 1;

    public static int FrameCount { get; private set; }
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float Time => (float)PreciseTime;
    public static float UnscaledTime => (float)PreciseUnscaledTime;
    public static double PreciseTime { get; private set; }
    public static double PreciseUnscaledTime { get; private set; }

    public static float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;

    public static double Now(bool unscaled) => unscaled ? PreciseUnscaledTime : PreciseTime;

    /// <summary>Allows for the rounding in a sum of frame lengths, so that 60 frames of 1/60 s make a second.</summary>
    internal static bool HasReached(double time, bool unscaled) => Now(unscaled) >= time - 1e-6;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        PreciseUnscaledTime += UnscaledDeltaTime = seconds;
        PreciseTime += DeltaTime = seconds * TimeScale;
    }

    internal static void Reset()
    {
        (TimeScale, FrameCount) = (1, 0);
        PreciseTime = PreciseUnscaledTime = DeltaTime = UnscaledDeltaTime = 0;
    }
}
