namespace Jex.Benchmarks;

/// <summary>
/// Answers each file that the app reads into memory with a body that never ends, in chunks or under a huge announced length.
/// The app has to give up, hold no more than its budget of memory while it tries again, and reach the game once the server
/// is well.
/// </summary>
public sealed class EndlessServer : IBenchmark
{
    private const double BudgetMegabytes = 600;

    private enum Target { VersionDocument, Catalog, PackageVersion, Manifest }

    private long peakBytes;

    public string Group => "faults";

    public void Run(Report report)
    {
        var endless =
            from target in Enum.GetValues<Target>()
            from announced in new long?[] { null, 1L << 40 }
            select new Endless(target, announced);
        Trials.Run(report, "faults.endless_body", [.. endless], Try);
        report.AtMost("faults.endless_body_peak_memory", Interlocked.Read(ref peakBytes) / 1e6, "MB", BudgetMegabytes);
    }

    private void Try(Device device, Endless endless)
    {
        device.Reset(Installed.Nothing);
        string path = endless.Target switch
        {
            Target.VersionDocument => "/version.json",
            Target.Catalog => "/aotmeta/aotmeta.catalog",
            Target.PackageVersion => device.PackageVersionPath,
            _ => device.ManifestPath,
        };
        device.Server.ServeEndless(path, endless.Announced);

        // Given up more than once: what the first attempt held has to be let go before the next.
        using var launch = new ScriptedLaunch(device);
        launch.WaitUntil(() => Complaints(launch) >= 3, "the endless body was never given up");
        long peak = launch.PeakResidentBytes();
        for (long seen = Interlocked.Read(ref peakBytes); peak > seen; seen = Interlocked.Read(ref peakBytes))
            Interlocked.CompareExchange(ref peakBytes, peak, seen);
        Trials.Require(peak / 1e6 <= BudgetMegabytes, () => $"the app grew to {peak / 1e6:0} MB");

        device.Server.UnrouteAll();
        launch.WaitForMenu();
        launch.Quit();
        device.RequireCurrentRelease(launch);
    }

    private static int Complaints(ScriptedLaunch launch) => launch.Lines("[error]").Concat(launch.Lines("[exception]")).Count();

    private sealed record Endless(Target Target, long? Announced);
}
