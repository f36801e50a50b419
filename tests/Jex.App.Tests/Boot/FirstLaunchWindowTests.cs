namespace Jex.App.Tests;

public class FirstLaunchWindowTests
{
    [Fact]
    public void The_executable_goes_from_the_splash_through_the_download_to_the_menu()
    {
        using var published = new PublishedGame();
        using var app = new RunningApp("--shipped", published.Shipped);

        app.WaitForOutput("YooAssetState: OnEnter");
        ClickTheGoldButton(app);
        app.WaitForOutput("download count:");
        ClickTheGoldButton(app);
        app.WaitForOutput("GamePlaying: OnEnter");

        var leftOfPopups = new Rect(130, 380, 160, 140);
        var menu = app.WaitForPicture(picture => picture.Count(IsGold, leftOfPopups) > 500, "the logo shows");
        app.WaitForPicture(picture => picture.CountDifferences(menu, new Rect(0, 600, 1280, 120)) > 20, "the movie plays");

        Assert.Equal(0, app.Close());
        Assert.Empty(ChildProcesses.Reading(published.Shipped));
        Assert.Empty(app.Errors);
    }

    private static bool IsGold(Color color) => color is { R: > 0.8f, G: > 0.6f, B: < 0.7f };

    /// <summary>A popup's confirm button is the only gold on the middle line that is as wide as a button.</summary>
    private static Vector2? GoldButton(Picture picture) => Enumerable.Range(80, 280)
        .Where(y => Enumerable.Range(0, 6).All(above => picture.Count(IsGold, new Rect(560, y + above, 160, 1)) == 160))
        .Select(y => (Vector2?)new Vector2(640, y + 12))
        .FirstOrDefault();

    /// <summary>
    /// The first click may only skip the popup's entrance. The button is looked for again before every click: the picture
    /// may still show the popup before, leaving at another height.
    /// </summary>
    private static void ClickTheGoldButton(RunningApp app)
    {
        int Closed() => app.Output.Count(line => line.EndsWith(" Close"));
        int closedBefore = Closed();
        app.WaitUntil(() =>
        {
            if (Closed() == closedBefore && GoldButton(app.Screenshot()) is { } button)
                app.Click(button);
            return Closed() > closedBefore;
        });
    }
}
