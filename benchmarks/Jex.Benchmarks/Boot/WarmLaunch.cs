using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>The time from starting the executable to the game's entry, on a device that has everything already.</summary>
public sealed class WarmLaunch : IBenchmark
{
    private const double BuiltInWaitSeconds = 1.7;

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
        string executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
        string[] arguments = [executable, "--data", game.Data, "--shipped", game.Shipped];
        var watch = Stopwatch.StartNew();
        using var app = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        var entered = new TaskCompletionSource<double>();

        // Written when the module has been loaded, just before its entry point is called.
        app.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("hybirdclr meta loaded") == true)
                entered.TrySetResult(watch.Elapsed.TotalSeconds);
        };
        app.BeginErrorReadLine();
        app.BeginOutputReadLine();
        bool reached = entered.Task.Wait(TimeSpan.FromSeconds(60));

        // Asked rather than killed, so that it leaves the device as quitting normally would.
        using (var signal = Process.Start("sh", ["-c", $"kill {app.Id}"]))
            signal.WaitForExit();
        app.WaitForExit();
        return reached ? entered.Task.Result : throw new TimeoutException("The app never reached the game's entry.");
    }
}
