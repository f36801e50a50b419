// The benchmarks compile this file too.
namespace Jex.Testing;

/// <summary>
/// The real executable with the sample game, in a 1280x720 window on a display of its own and on software GL, after a first
/// launch inside this process that has downloaded everything and chosen the Chinese voices.
/// </summary>
public sealed class LaunchedSample : IDisposable
{
    private readonly PublishedGame published = new();

    public LaunchedSample()
    {
        using (var game = new SampleGame(published))
        {
            game.AnswerFirstQuestions();
            game.WaitForMenu();
            StoryEntry = game.World.CentreOf("TitleMenu/Menu/Story");
        }

        App = new RunningApp("--shipped", published.Shipped, "--data", published.Data);
    }

    public RunningApp App { get; }

    /// <summary>Where the title menu's entry to the stories is.</summary>
    public Vector2 StoryEntry { get; }

    /// <summary>Clicks the points in turn until the button of that name reports that it took a click.</summary>
    public void Press(string button, params Vector2[] points)
    {
        var before = Clicks(button);
        var taps = 0;
        App.WaitUntil(() => Clicks(button) > before || Tap(points[taps++ % points.Length]), $"{button} takes a click");
    }

    /// <summary>How many clicks the button of that name has reported taking.</summary>
    public int Clicks(string button) => App.Output.Count(line => line.EndsWith($" {button} busy start"));

    public void Dispose()
    {
        App.Dispose();
        published.Dispose();
    }

    /// <summary>Clicks and gives the app a moment.</summary>
    /// <returns>False, so that a wait goes on.</returns>
    public bool Tap(Vector2 point)
    {
        App.Click(point);
        Thread.Sleep(250);
        return false;
    }
}
