using System.Collections.Concurrent;

namespace Jex.Benchmarks;

/// <summary>
/// Answers each fetch that the app reads into memory with a body exactly at its bound, as short lines and as one long line,
/// and the same fetch with a failure at once to compare with. Such a body is taken whole, so it is what the app holds at
/// most: it may cost no more than the budget beyond the failure at once, however it is cut into lines, and the app has to
/// carry on and get what it wanted once the server is well.
/// </summary>
public sealed class CappedBodies : IBenchmark
{
    private const double MemoryBudgetMegabytes = 100;
    private const int Attempts = 4;

    private readonly ConcurrentDictionary<Capped, long> peaks = new();

    /// <summary>The fetches into memory, with the bounds that the boot's documentation gives them.</summary>
    private enum Target { VersionDocument, ConsoleText, Catalog, PackageVersion, Manifest, ObjectIntoMemory }

    private enum Body { FailsAtOnce, ShortLines, LongLine }

    public string Group => "faults";

    public void Run(Report report)
    {
        var capped =
            from target in Enum.GetValues<Target>()
            from body in Enum.GetValues<Body>()
            select new Capped(target, body);
        Trials.Run(report, "faults.capped_body", [.. capped], Try);

        foreach (var target in Enum.GetValues<Target>())
        {
            var ofTarget = peaks.Where(pair => pair.Key.Target == target).ToDictionary(pair => pair.Key.Body, pair => pair.Value);
            if (!ofTarget.Remove(Body.FailsAtOnce, out long atOnce) || ofTarget.Count == 0)
                continue;
            string name = Trials.FigureName("faults.capped_body", target);
            report.Add(name + "_failing_at_once", atOnce / 1e6, "MB");
            foreach (var (body, peak) in ofTarget.OrderBy(pair => pair.Key))
            {
                string lines = body == Body.ShortLines ? "_short_lines" : "_long_line";
                report.AtMost(name + lines, (peak - atOnce) / 1e6, "MB", MemoryBudgetMegabytes);
            }
        }
    }

    private void Try(Device device, Capped capped)
    {
        device.Reset(Installed.CurrentRelease);
        var server = device.Server;
        var (path, bound, accepted) = TargetOf(device, capped.Target);
        // A saved manifest would be read in place of the server's.
        if (capped.Target == Target.Manifest)
            File.Delete(Path.Combine(device.Data, "Packages/DefaultPackage/Manifest", Path.GetFileName(path)));

        server.Serve("/console.txt", "1,4");
        if (capped.Body == Body.FailsAtOnce)
            server.Fails = failing => failing == path;
        else
            server.Serve(path, BodyOf(capped.Body, bound));

        using var launch = ScriptedLaunch.Playing(device, OptionsFor(device, capped.Target));
        bool taken = capped.Body != Body.FailsAtOnce && accepted is not null;
        launch.WaitUntil(
            () => taken ? launch.Wrote(accepted!) : server.Requests.Count(asked => asked == path) >= Attempts,
            $"{path} was not asked for {Attempts} times");
        peaks[capped] = launch.PeakResidentBytes();
        Trials.Require(!launch.Wrote(" allowed"), () => "a body at its bound was refused as beyond it");

        // A catalog that lists nothing has the metadata files deleted, as it should; the next launch fetches them again.
        Trials.Recover(
            device, launch, fetchesObject: capped.Target == Target.ObjectIntoMemory, wholeRelease: capped.Target != Target.Catalog);
    }

    /// <summary>Bytes up to the bound: short lines of a digit, or one line of digits.</summary>
    private static byte[] BodyOf(Body body, long bound)
    {
        byte[] bytes = new byte[bound];
        Array.Fill(bytes, (byte)'7');
        if (body == Body.ShortLines)
        {
            for (int i = 1; i < bytes.Length; i += 2)
                bytes[i] = (byte)'\n';
        }

        return bytes;
    }

    /// <returns>
    /// The path that the fetch asks for, its bound, and what the app writes when it takes such a body as valid (a catalog of
    /// lines that are not entries lists nothing; any bytes make an object), or null when it must refuse it.
    /// </returns>
    private static (string Path, long Bound, string? Accepted) TargetOf(Device device, Target target) => target switch
    {
        Target.VersionDocument => ("/version.json", 1 << 20, null),
        Target.ConsoleText => ("/console.txt", 64 << 10, null),
        Target.Catalog => ("/aotmeta/aotmeta.catalog", Downloader.CatalogLimit, "aotmeta downloaded"),
        Target.PackageVersion => (device.PackageVersionPath, 4 << 10, null),
        Target.Manifest => (device.ManifestPath, 16 << 20, null),
        _ => ($"/{ScriptedPlayer.ObjectBucket}/{ScriptedPlayer.ObjectKey}", new ObjectStorageClient("").MemoryLimit,
            ScriptedPlayer.ObjectFetched),
    };

    private static string[] OptionsFor(Device device, Target target) => target switch
    {
        Target.ConsoleText => [ScriptedPlayer.WithConsole],
        Target.ObjectIntoMemory => [ScriptedPlayer.FetchObject, "memory", device.Server.Url],
        _ => [],
    };

    private sealed record Capped(Target Target, Body Body);
}
