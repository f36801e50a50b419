using System.Collections.Concurrent;

namespace Jex.Benchmarks;

/// <summary>Runs trials side by side, each worker on a device of its own, and counts those that fail.</summary>
internal static class Trials
{
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Reports the number of trials and of failures. A trial fails by throwing; what it threw is printed.</summary>
    public static void Run<T>(Report report, string name, IReadOnlyList<T> trials, Action<Device, T> run)
    {
        var waiting = new ConcurrentQueue<T>(trials);
        int failed = 0;
        var workers = Enumerable.Range(0, Math.Min(Workers, trials.Count)).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        report.Add(name, trials.Count, "trials");
        report.AtMost(name + "_failed", failed, "trials", 0);

        void Work()
        {
            using var device = new Device();
            while (waiting.TryDequeue(out var trial))
            {
                try
                {
                    run(device, trial);
                    device.RequireNoProcessLeft();
                }
                catch (Exception error)
                {
                    Interlocked.Increment(ref failed);
                    Console.Error.WriteLine($"{name}: {trial}: {error.Message}");
                }
            }
        }
    }

    public static void Require(bool condition, Func<string> otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise());
    }
}
