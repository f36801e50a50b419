using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Host;

/// <summary>Sleeps between frames to hold a frame rate, and measures how long each frame was.</summary>
internal sealed class FramePacer
{
    // After a stall the game goes on from where it was rather than leaping ahead.
    private const double LongestFrame = 0.25;

    private const string RealTime = "The pacer measures the real frame time that the loop is given.";

    [SuppressMessage("ApiDesign", "RS0030", Justification = RealTime)]
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double previous;

    /// <returns>The seconds since the previous frame began.</returns>
    [SuppressMessage("ApiDesign", "RS0030", Justification = RealTime)]
    public float WaitForFrame(int framesPerSecond)
    {
        double wait = due - watch.Elapsed.TotalSeconds;
        if (wait > 0)
            SDL.SDL3.SDL_DelayNS((ulong)(wait * 1e9));

        // Counting from when the frame was due keeps oversleeping from adding up; a late frame is not made up for.
        double now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + 1.0 / framesPerSecond, now);
        double length = Math.Min(now - previous, LongestFrame);
        previous = now;
        return (float)length;
    }
}
