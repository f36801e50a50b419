using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>Times and weighs a piece of work that is repeated, such as a frame.</summary>
public static class Measure
{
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

    /// <summary>The mean number of bytes that a run allocates on this thread, after as many runs to warm up.</summary>
    public static double Bytes(Action work, int runs = 300)
    {
        Repeat(work, runs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, runs);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    private static void Repeat(Action work, int runs)
    {
        for (var i = 0; i < runs; i++)
            work();
    }
}
