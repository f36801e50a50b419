namespace Jex.Benchmarks;

/// <summary>
/// The time from starting the executable to the first drawn frame of the game's title menu, in a window on a display of its
/// own, on a device that has everything already, against the same executable's launch to the first frame of a bare window.
/// </summary>
public sealed class WarmLaunch : IBenchmark
{
    private const double BuiltInWaitSeconds = 1.7;
    private const int Rounds = 7;

    // The title menu's first entry, in window pixels from the bottom left, and as much of its label as a frame of the opening
    // movie never has of near white.
    private static readonly Rect StoryLabel = new(960, 435, 100, 30);
    private const int LabelPixels = 150;

    // A scene of one camera that clears the window to white: its first frame passes the same test as the title's.
    private const string BareScene = """
        children:
          - name: Camera
            components:
              - Camera: { isMain: true, clears: true, background: "#ffffff" }
        """;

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

        using var scene = new TempFolder();
        scene.Write("Bare.scene", BareScene);
        string[] title = ["--data", game.Data, "--shipped", game.Shipped];
        string[] bare = [.. title, "--scene", scene.PathOf("Bare.scene")];

        // The first launch still fetches the module. Then the two alternate, each going first in every other round, so that
        // the machine's load weighs on both alike.
        Launch(title);
        Launch(bare);
        var rounds = new List<(double Title, double Bare)>();
        for (var round = 0; round < Rounds; round++)
        {
            string[][] order = round % 2 == 0 ? [title, bare] : [bare, title];
            var seconds = order.ToDictionary(arguments => arguments, Launch);
            rounds.Add((seconds[title] - BuiltInWaitSeconds, seconds[bare]));
        }

        report.Add("boot.warm_launch_beyond_waits", Report.Median(rounds.Select(round => round.Title)), "s");
        report.Add("boot.bare_window_launch", Report.Median(rounds.Select(round => round.Bare)), "s");
        report.RatioAtMost("boot.warm_launch_over_bare_window", rounds, 3.8);
    }

    private static double Launch(string[] arguments)
    {
        using var app = new RunningApp(arguments);
        app.WaitUntil(() => app.Screenshot().Count(IsNearWhite, StoryLabel) >= LabelPixels, "the first frame shows");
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
