using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Jex.Benchmarks;

/// <summary>Times and weighs a piece of work that is repeated, such as a frame.</summary>
public static partial class Measure
{
    private const int ThreadCpuClock = 3;

    /// <summary>The median time of a run, after as many runs to warm up.</summary>
    public static double Milliseconds(Action work, int runs = 300)
    {
        Repeat(work, runs);
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>
    /// The mean processor time that a run takes on this thread, after as many runs to warm up. Work that the run hands to other
    /// threads, such as a software driver's drawing, and time spent waiting for them are left out.
    /// </summary>
    public static double ThreadMilliseconds(Action work, int runs = 300)
    {
        Repeat(work, runs);
        var before = ThreadCpuSeconds();
        Repeat(work, runs);
        return (ThreadCpuSeconds() - before) * 1000 / runs;
    }

    /// <summary>The mean number of bytes that a run allocates on this thread, after as many runs to warm up.</summary>
    public static double Bytes(Action work, int runs = 300)
    {
        Repeat(work, runs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, runs);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    private static double ThreadCpuSeconds()
    {
        if (clock_gettime(ThreadCpuClock, out var time) != 0)
            throw new InvalidOperationException("The thread's processor time cannot be read.");
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    private static void Repeat(Action work, int runs)
    {
        for (var i = 0; i < runs; i++)
            work();
    }

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
