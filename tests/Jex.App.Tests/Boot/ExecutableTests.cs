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
        if (name is not null)
            game.Write(GameDescription.FileName, $$"""{ "productName": "{{name}}" }""");
        using var published = new PublishedGame(game.Path, PublishedGame.SampleModule);

        using var app = new RunningApp("--shipped", published.Shipped);
        Assert.Equal(title, app.Title);
    }

    [Theory]
    [InlineData("x11", "data", "No display was found")]
    [InlineData("offscreen", "Bad.scene/data", "The data folder cannot be made")]
    [InlineData("offscreen", "data", "Bad.scene:1")]
    public void What_keeps_the_app_from_starting_is_told_in_one_line(string video, string data, string complaint)
    {
        using var folder = new TempFolder();
        string scene = folder.Write("Bad.scene", "components: [NoSuchThing]");
        string executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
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

        string[] lines = app.StandardError.ReadToEnd().Trim().Split('\n');
        app.WaitForExit();

        Assert.Equal(1, app.ExitCode);
        Assert.Contains(complaint, Assert.Single(lines, line => !line.StartsWith("[warning] No sound device")));
    }
}
