using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>
/// Starts the real app on a data folder that another one holds, and beside it on a folder of its own, then kills the holder
/// and starts again. A second app on a folder in use says which folder, writes nothing there and ends non-zero; one on
/// another folder runs; and a killed app leaves nothing behind that stops the next.
/// </summary>
public sealed class SecondInstance : IBenchmark
{
    private const string Name = "faults.second_instance";
    private const int Rounds = 3;

    // The first question of a first launch, while which the data folder is at rest.
    private const string AtRest = "endEnterAnim";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Group => "faults";

    public void Run(Report report)
    {
        using var published = new PublishedGame();
        using var data = new TempFolder();
        int failed = 0;
        double slowest = 0;
        for (int round = 0; round < Rounds; round++)
        {
            try
            {
                slowest = Math.Max(slowest, Try(published, data.Path));
            }
            catch (Exception error)
            {
                failed++;
                Console.Error.WriteLine($"{Name}: round {round}: {error.Message}");
            }
        }

        report.Add(Name, Rounds, "trials");
        report.AtMost(Name + "_failed", failed, "trials", 0);
        report.Add(Name + ".refused_within", slowest, "s");
    }

    /// <returns>How long the second app took to say no.</returns>
    private static double Try(PublishedGame published, string data)
    {
        // Killed at the end of the round while it holds the folder, as a crash would.
        using var first = new RunningApp("--shipped", published.Shipped, "--data", data);
        first.WaitForOutput(AtRest);
        string[] before = Snapshot(data);

        var watch = Stopwatch.StartNew();
        var (exitCode, complaint) = StartAndWait("--shipped", published.Shipped, "--data", data);
        double seconds = watch.Elapsed.TotalSeconds;
        Trials.Require(exitCode != 0, () => "the second app ended with 0");
        Trials.Require(
            complaint.Contains($"{data} is in use"), () => $"the second app does not say that {data} is in use: {complaint}");
        Trials.Require(before.SequenceEqual(Snapshot(data)), () => "the second app changed the folder in use");

        using var beside = new RunningApp("--shipped", published.Shipped);
        beside.WaitForOutput(AtRest);
        Trials.Require(beside.Close() == 0, () => "the app on another folder did not end cleanly");
        return seconds;
    }

    /// <summary>Runs the executable without a display until it ends, and gives its exit code and what it complained of.</summary>
    private static (int ExitCode, string Complaint) StartAndWait(params string[] arguments)
    {
        string executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
        using var app = Process.Start(new ProcessStartInfo("dotnet", [executable, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        var reading = app.StandardError.ReadToEndAsync();
        if (!app.WaitForExit(Patience))
        {
            app.Kill();
            throw new InvalidOperationException("the second app ran on");
        }

        app.WaitForExit();
        return (app.ExitCode, reading.GetAwaiter().GetResult().Trim());
    }

    /// <summary>Every file below the folder, with its size and the time it was last written.</summary>
    private static string[] Snapshot(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order(),
    ];
}
