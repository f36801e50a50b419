namespace Jex.Benchmarks;

/// <summary>
/// The time from starting the executable to the first drawn frame of the game's title menu, in a window on a display of its
/// own, on a device that has everything already.
/// </summary>
public sealed class WarmLaunch : IBenchmark
{
    private const double BuiltInWaitSeconds = 1.7;

    // The title menu's first entry, in window pixels from the bottom left, and as much of its label as a frame of the opening
    // movie never has of near white.
    private static readonly Rect StoryLabel = new(960, 435, 100, 30);
    private const int LabelPixels = 150;

    public string Group => "boot";

    public void Run(Report report)
    {
        using var game = new HostedPackage(Repository.SampleContent);
        using (new FrameLoop(new AppSettings(game.Data, game.Shipped)))
        {
            var download = game.PrepareDownload();
            download.Begin();
            HostedPackage.Await(download);
            YooAssetHelper.SetDownloadAssetTags(["zh"]);
        }

        // The first launch still fetches the module.
        double[] seconds = [.. Enumerable.Range(0, 4).Select(_ => Launch(game)).Skip(1).Order()];
        report.AtMost("boot.warm_launch_beyond_waits", seconds[1] - BuiltInWaitSeconds, "s", 1);
    }

    private static double Launch(HostedPackage game)
    {
        using var app = new RunningApp("--data", game.Data, "--shipped", game.Shipped);
        app.WaitUntil(() => app.Screenshot().Count(IsNearWhite, StoryLabel) >= LabelPixels, "the title menu shows");
        var seconds = SecondsSinceStart(app.Id);
        if (app.Close() != 0)
            throw new InvalidOperationException("The app did not end cleanly.");
        return seconds;

        static bool IsNearWhite(Color color) => color is { R: > 0.85f, G: > 0.85f, B: > 0.85f };
    }

    /// <summary>From the kernel's record of when the process started, in ticks of a hundredth of a second since boot.</summary>
    private static double SecondsSinceStart(int id)
    {
        var stat = File.ReadAllText($"/proc/{id}/stat");
        var started = long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[19]) / 100.0;
        var now = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        return now - started;
    }
}
