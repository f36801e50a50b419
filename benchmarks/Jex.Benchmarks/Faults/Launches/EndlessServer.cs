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

    // Enough for a dialog's retry to have been pressed twice, after the module's four attempts in a row each time.
    private const int Attempts = 8;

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
            string name = Trials.FigureName("faults.endless_body", target);
            double memory = ofTarget.Values.Max(outcome => outcome.PeakBytes - atOnce.PeakBytes) / 1e6;
            double disk = ofTarget.Values.Max(outcome => outcome.BeyondReleaseBytes) / 1e6;
            report.Add(name + "_failing_at_once", atOnce.PeakBytes / 1e6, "MB");
            report.AtMost(name + "_memory", memory, "MB", MemoryBudgetMegabytes);
            report.AtMost(name + "_disk", disk, "MB", ofTarget.Values.Max(outcome => outcome.BoundBytes) / 1e6);
        }
    }

    private void Try(Device device, Endless endless)
    {
        // With the whole release but the file under test, which is then the one thing to fetch.
        device.Reset(Installed.CurrentRelease);
        var server = device.Server;
        var (path, bound, local) = TargetOf(device, endless.Target);
        foreach (string file in local)
            File.Delete(Path.Combine(device.Data, file));
        var release = FilesIn(device.CopyOf(Installed.CurrentRelease));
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

        long beyond = 0;
        var sampled = Stopwatch.StartNew();
        using var launch = ScriptedLaunch.Playing(device, OptionsFor(device, endless.Target));
        int attempts = endless.Body == Body.Silent ? 2 : Attempts;
        launch.WaitUntil(
            () =>
            {
                if (sampled.Elapsed > Sampling)
                {
                    beyond = Math.Max(beyond, BeyondRelease(device.Data, release));
                    sampled.Restart();
                }

                return server.Requests.Count(asked => asked == path) >= attempts;
            },
            $"{path} was not asked for {attempts} times");
        beyond = Math.Max(beyond, BeyondRelease(device.Data, release));
        outcomes[endless] = new(launch.PeakResidentBytes(), beyond, bound);
        Trials.Recover(device, launch, fetchesObject: endless.Target is Target.ObjectIntoMemory or Target.ObjectToFile);
    }

    /// <returns>
    /// The path that the transfer asks for, what it may hold in the data folder, and the files of the release that it brings.
    /// </returns>
    private static (string Path, long Bound, string[] Local) TargetOf(Device device, Target target)
    {
        string metadataFile = device.MetadataPaths.First();
        string asset = device.ChangedAssetPaths.First();
        string objectPath = $"/{ScriptedPlayer.ObjectBucket}/{ScriptedPlayer.ObjectKey}";
        return target switch
        {
            Target.VersionDocument => ("/version.json", 0, []),
            Target.ConsoleText => ("/console.txt", 0, []),
            Target.Catalog => ("/aotmeta/aotmeta.catalog", 0, []),
            Target.MetadataFile => (metadataFile, device.Served(metadataFile).Length, ["aotmeta/" + Path.GetFileName(metadataFile)]),
            Target.Module => (device.ModulePath, HotfixLoader.ModuleLimit, ["Hf/" + Path.GetFileName(device.ModulePath)]),
            Target.PackageVersion => (device.PackageVersionPath, 0, []),
            Target.Manifest => (device.ManifestPath, 0, ["Packages/DefaultPackage/Manifest/" + Path.GetFileName(device.ManifestPath)]),
            Target.PackageFile => (asset, device.Served(asset).Length, ["Packages/DefaultPackage/Files/" + Path.GetFileName(asset)]),
            Target.ObjectIntoMemory => (objectPath, 0, []),
            _ => (objectPath, new ObjectStorageClient("").FileLimit, []),
        };
    }

    private static string[] OptionsFor(Device device, Target target) => target switch
    {
        Target.ConsoleText => [ScriptedPlayer.WithConsole],
        Target.ObjectIntoMemory => [ScriptedPlayer.FetchObject, "memory", device.Server.Url],
        Target.ObjectToFile => [ScriptedPlayer.FetchObject, "file", device.Server.Url],
        _ => [],
    };

    /// <summary>The size of each file below the folder, by its path there.</summary>
    private static Dictionary<string, long> FilesIn(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file.FullName), file => file.Length);

    /// <summary>
    /// What the data folder holds beyond the release: the files that it lacks, and what its files have grown by. A file that
    /// is renamed into the release while the folder is walked is counted once at most.
    /// </summary>
    private static long BeyondRelease(string data, Dictionary<string, long> release)
    {
        long beyond = 0;
        try
        {
            foreach (var file in new DirectoryInfo(data).EnumerateFiles("*", SearchOption.AllDirectories))
            {
                try
                {
                    beyond += Math.Max(0, file.Length - release.GetValueOrDefault(Path.GetRelativePath(data, file.FullName)));
                }
                catch (FileNotFoundException)
                {
                    // Renamed or removed since it was listed.
                }
            }
        }
        catch (DirectoryNotFoundException)
        {
            // A folder went away while it was walked; the next look sees what took its place.
        }

        return beyond;
    }

    private sealed record Endless(Target Target, Body Body);

    /// <param name="BeyondReleaseBytes">The most that the data folder held beyond the whole release at any look.</param>
    private sealed record Outcome(long PeakBytes, long BeyondReleaseBytes, long BoundBytes);
}
