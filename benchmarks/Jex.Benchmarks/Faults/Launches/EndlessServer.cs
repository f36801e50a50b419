using System.Collections.Concurrent;
using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>
/// Answers each transfer of the app, in turn, with a body that never ends (in chunks, or with neither chunks nor a length) or
/// with silence, and the same transfer with a failure at once to compare with. The app has to give up every time and ask
/// again, hold no more memory than its budget beyond what the failure at once costs, however often it asks, let its data
/// folder hold no more than the whole release and the transfer's bound, and get what it wanted once the server is well.
/// </summary>
public sealed class EndlessServer : IBenchmark
{
    private const double MemoryBudgetMegabytes = 100;

    // Enough for a dialog's retry to be pressed, and for the module's four attempts in a row to have run.
    private const int Attempts = 5;

    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(20);

    private readonly ConcurrentDictionary<Endless, Outcome> outcomes = new();

    private enum Target
    {
        VersionDocument, ConsoleText, Catalog, MetadataFile, Module, PackageVersion, Manifest, PackageFile, ObjectIntoMemory,
        ObjectToFile,
    }

    private enum Body { FailsAtOnce, Chunked, Unframed, Silent }

    public string Group => "faults";

    public void Run(Report report)
    {
        // The silent ones first, since they wait out the stall limits, the package's a minute long.
        var endless =
            from body in new[] { Body.Silent, Body.FailsAtOnce, Body.Chunked, Body.Unframed }
            from target in Enum.GetValues<Target>()
            select new Endless(target, body);
        Trials.Run(report, "faults.endless_body", [.. endless], Try);

        foreach (var target in Enum.GetValues<Target>())
        {
            var ofTarget = outcomes.Where(pair => pair.Key.Target == target).ToDictionary(pair => pair.Key.Body, pair => pair.Value);
            if (!ofTarget.Remove(Body.FailsAtOnce, out var atOnce) || ofTarget.Count == 0)
                continue;
            string name = "faults.endless_body." + char.ToLowerInvariant(target.ToString()[0]) + target.ToString()[1..];
            double memory = ofTarget.Values.Max(outcome => outcome.PeakBytes - atOnce.PeakBytes) / 1e6;
            double disk = ofTarget.Values.Max(outcome => outcome.BeyondReleaseBytes) / 1e6;
            report.Add(name + "_failing_at_once", atOnce.PeakBytes / 1e6, "MB");
            report.AtMost(name + "_memory", memory, "MB", MemoryBudgetMegabytes);
            report.AtMost(name + "_disk", disk, "MB", ofTarget.Values.Max(outcome => outcome.BoundBytes) / 1e6);
        }
    }

    private void Try(Device device, Endless endless)
    {
        device.Reset(Installed.Nothing);
        var server = device.Server;
        var (path, bound) = TargetOf(device, endless.Target);
        server.Serve("/console.txt", "1,4");
        switch (endless.Body)
        {
            case Body.FailsAtOnce:
                server.Fails = failing => failing == path;
                break;
            case Body.Chunked:
                server.ServeEndless(path);
                break;
            case Body.Unframed:
                server.ServeEndlessUnframed(path);
                break;
            default:
                server.Handle(path, _ => { });
                break;
        }

        // Measured against the whole release, since the other files of a stage come in meanwhile or not, as it fails.
        long release = SizeOf(device.CopyOf(Installed.CurrentRelease));
        long beyond = 0;
        var sampled = Stopwatch.StartNew();
        using var launch = ScriptedLaunch.Playing(device, OptionsFor(device, endless.Target));
        int attempts = endless.Body == Body.Silent ? 2 : Attempts;
        launch.WaitUntil(
            () =>
            {
                if (sampled.Elapsed > Sampling)
                {
                    beyond = Math.Max(beyond, SizeOf(device.Data) - release);
                    sampled.Restart();
                }

                return server.Requests.Count(asked => asked == path) >= attempts;
            },
            $"{path} was not asked for {attempts} times");
        beyond = Math.Max(beyond, SizeOf(device.Data) - release);
        outcomes[endless] = new(launch.PeakResidentBytes(), beyond, bound);

        server.Fails = null;
        server.UnrouteAll();
        server.Serve("/console.txt", "1,4");
        if (endless.Target is Target.ObjectIntoMemory or Target.ObjectToFile)
        {
            server.Serve(path, "the object"u8.ToArray());
            launch.WaitUntil(() => launch.Wrote(ScriptedPlayer.ObjectFetched), "the object was never fetched");
            launch.Quit();
            return;
        }

        launch.WaitForMenu();
        launch.Quit();
        device.RequireCurrentRelease(launch);
    }

    /// <returns>The path that the transfer asks for, and what it may hold in the data folder.</returns>
    private static (string Path, long Bound) TargetOf(Device device, Target target)
    {
        string metadataFile = device.MetadataPaths.First();
        string asset = device.ChangedAssetPaths.First();
        string objectPath = $"/{ScriptedPlayer.ObjectBucket}/{ScriptedPlayer.ObjectKey}";
        return target switch
        {
            Target.VersionDocument => ("/version.json", 0),
            Target.ConsoleText => ("/console.txt", 0),
            Target.Catalog => ("/aotmeta/aotmeta.catalog", 0),
            Target.MetadataFile => (metadataFile, device.Served(metadataFile).Length),
            Target.Module => (device.ModulePath, HotfixLoader.ModuleLimit),
            Target.PackageVersion => (device.PackageVersionPath, 0),
            Target.Manifest => (device.ManifestPath, 0),
            Target.PackageFile => (asset, device.Served(asset).Length),
            Target.ObjectIntoMemory => (objectPath, 0),
            _ => (objectPath, new ObjectStorageClient("").FileLimit),
        };
    }

    private static string[] OptionsFor(Device device, Target target) => target switch
    {
        Target.ConsoleText => [ScriptedPlayer.WithConsole],
        Target.ObjectIntoMemory => [ScriptedPlayer.FetchObject, "memory", device.Server.Url],
        Target.ObjectToFile => [ScriptedPlayer.FetchObject, "file", device.Server.Url],
        _ => [],
    };

    /// <returns>0 when a folder went away while it was walked, which never counts as more than the release.</returns>
    private static long SizeOf(string folder)
    {
        long size = 0;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            {
                if (file.Exists)
                    size += file.Length;
            }
        }
        catch (IOException)
        {
            return 0;
        }

        return size;
    }

    private sealed record Endless(Target Target, Body Body);

    /// <param name="BeyondReleaseBytes">The most that the data folder held beyond the whole release at any look.</param>
    private sealed record Outcome(long PeakBytes, long BeyondReleaseBytes, long BoundBytes);
}
