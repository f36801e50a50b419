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

    /// <summary>The name of a group's figure for one target, such as "faults.endless_body.versionDocument".</summary>
    public static string FigureName(string group, Enum target)
    {
        var name = target.ToString();
        return $"{group}.{char.ToLowerInvariant(name[0])}{name[1..]}";
    }

    /// <summary>
    /// Makes the server well again and sees that the app gets what the trial kept from it: the object that it fetches, or
    /// else the menu and, unless the fault may rightly leave files to fetch at the next launch, the whole release.
    /// </summary>
    public static void Recover(Device device, ScriptedLaunch launch, bool fetchesObject, bool wholeRelease = true)
    {
        var server = device.Server;
        server.Fails = null;
        server.UnrouteAll();
        server.Serve("/console.txt", "1,4");
        if (fetchesObject)
        {
            server.Serve($"/{ScriptedPlayer.ObjectBucket}/{ScriptedPlayer.ObjectKey}", "the object"u8.ToArray());
            launch.WaitUntil(() => launch.Wrote(ScriptedPlayer.ObjectFetched), "the object was never fetched");
            launch.Quit();
            return;
        }

        launch.WaitForMenu();
        launch.Quit();
        if (wholeRelease)
            device.RequireCurrentRelease(launch);
    }

    public static void Require(bool condition, Func<string> otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise());
    }
}
