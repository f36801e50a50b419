/*
 * Starts the built executable as a process of its own against a published game and judges it from
 * outside, by window title, standard error, exit code and the files in its data folder. Runs that
 * should stay up go through RunningApp and are followed by waiting for lines of their output. Runs
 * that should end by themselves are started through dotnet with no display and are read until they
 * exit. A refused start must give exit code 1 and a single line that names the cause.
 */
using System.Diagnostics;
using Jex.Content;

namespace Jex.App.Tests;

public class ExecutableTests
{
    [Theory]
    [InlineData("Lantern Tales", "Lantern Tales")]
    [InlineData(null, "Jex")]
    public void The_window_is_titled_with_the_name_that_the_games_description_gives(string? name, string title)
    {
        using var game = new TempFolder();
        game.Write("a.txt", "a");
        // A null name writes no description file at all, so that row covers the title used when
        // there is nothing to read.
        if (name is not null)
            game.Write(GameDescription.FileName, $$"""{ "productName": "{{name}}" }""");
        using var published = new PublishedGame(game.Path, PublishedGame.SampleModule);

        using var app = new RunningApp("--shipped", published.Shipped);
        Assert.Equal(title, app.Title);
    }

    [Fact]
    public void One_app_runs_on_a_data_folder_at_a_time_and_a_killed_one_leaves_it_free()
    {
        using var published = new PublishedGame();
        using var data = new TempFolder();
        // Unlike the apps started later, this one gets no Close call. It ends only through the
        // disposal at the end of this block, and the last app must then get the same folder.
        using (var first = new RunningApp("--shipped", published.Shipped, "--data", data.Path))
        {
            // While the first question waits, the folder is at rest.
            first.WaitForOutput("endEnterAnim");
            string[] before = Snapshot(data.Path);
            Assert.NotEmpty(before);

            // The second refused start shows that the first refusal did not release the folder
            // held by the running app.
            for (int start = 0; start < 2; start++)
            {
                var (exitCode, lines) = StartAndWait("--data", data.Path, "--shipped", published.Shipped);
                Assert.Equal(1, exitCode);
                Assert.Contains($"The data folder {data.Path} is in use", Assert.Single(lines));
                // The snapshot holds sizes and write times, so even a rewrite with the same
                // content would show.
                Assert.Equal(before, Snapshot(data.Path));
            }

            // Without a --data argument the app does not compete for the held folder, so it must
            // run beside the first one.
            using var beside = new RunningApp("--shipped", published.Shipped);
            beside.WaitForOutput("YooAssetState: OnEnter");
            Assert.Equal(0, beside.Close());
        }

        using var next = new RunningApp("--shipped", published.Shipped, "--data", data.Path);
        next.WaitForOutput("YooAssetState: OnEnter");
        Assert.Equal(0, next.Close());
    }

    [Theory]
    [InlineData("x11", "data", "No display was found")]
    [InlineData("offscreen", "Bad.scene/data", "The data folder cannot be made")]
    [InlineData("offscreen", "data", "Bad.scene:1")]
    public void What_keeps_the_app_from_starting_is_told_in_one_line(string video, string data, string complaint)
    {
        using var folder = new TempFolder();
        // This file serves two rows: as a scene with an unknown component, and as a plain file
        // under which "Bad.scene/data" cannot be made a folder.
        string scene = folder.Write("Bad.scene", "components: [NoSuchThing]");
        string executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
        // The broken scene is passed in all three rows, yet only the last expects a complaint
        // about it. A missing display or an impossible data folder must therefore stop the start
        // before the scene is reported.
        string[] arguments = [executable, "--data", folder.PathOf(data), "--scene", scene];
        using var app = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = "",
                ["SDL_VIDEO_DRIVER"] = video,

                // A sound system without any device, whatever this machine has.
                ["SDL_AUDIO_DRIVER"] = "alsa",
                ["ALSA_CONFIG_PATH"] = folder.Write("alsa.conf", ""),
            },
        })!;

        // Reading to the end comes before waiting for the exit, because a child that fills the
        // pipe would block and never end.
        string[] lines = app.StandardError.ReadToEnd().Trim().Split('\n');
        app.WaitForExit();

        Assert.Equal(1, app.ExitCode);
        Assert.Contains(complaint, Assert.Single(lines, line => !line.StartsWith("[warning] No sound device")));
    }

    /// <summary>Runs the executable without a display until it ends, and gives its exit code and what it complained of.</summary>
    private static (int ExitCode, string[] Lines) StartAndWait(params string[] arguments)
    {
        string executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
        using var app = Process.Start(new ProcessStartInfo("dotnet", [executable, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        // The read runs beside the wait: the pipe cannot fill up, and the one-minute limit still
        // holds, which a blocking read would defeat.
        var reading = app.StandardError.ReadToEndAsync();
        if (!app.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            app.Kill();
            Assert.Fail("The app ran on.");
        }

        app.WaitForExit();
        // Trimming drops the last line break, so one complaint gives one element. Silence also
        // gives one element, an empty string, so callers must check the text as well as the count.
        return (app.ExitCode, reading.GetAwaiter().GetResult().Trim().Split('\n'));
    }

    /// <summary>Every file below the folder, with its size and the time it was last written.</summary>
    private static string[] Snapshot(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order(),
    ];
}
