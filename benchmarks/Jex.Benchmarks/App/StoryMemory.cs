namespace Jex.Benchmarks;

/// <summary>
/// The real executable's peak resident memory, from its start on, while it plays both of the sample's chapters with their
/// animated cast, rushed by a held Ctrl.
/// </summary>
public sealed class StoryMemory : IBenchmark
{
    // Window pixels from the bottom left: the chapter cards, and the place of a choice, which is also where taps read on.
    private static readonly Vector2 FirstChapter = new(256, 350);
    private static readonly Vector2 SecondChapter = new(640, 350);
    private static readonly Vector2 Choice = new(640, 275);
    private static readonly Vector2 BackButton = new(92, 672);

    public string Group => "story";

    public void Run(Report report)
    {
        using var sample = new LaunchedSample();
        var app = sample.App;
        sample.Press("Story", sample.StoryEntry);
        report.Add("story.app-memory-at-chapters", ProcessUse.ResidentMegabytes(app.Id), "MB");

        // The first chapter goes on into the second. Each press of a card waits until the list is back to take it.
        app.Hold("ctrl");
        sample.Press("Chapter1", FirstChapter);
        sample.Press("Chapter2", SecondChapter, Choice);
        sample.Press("Back", BackButton, Choice);
        app.Release("ctrl");
        report.AtMost("story.app-memory", ProcessUse.PeakResidentMegabytes(app.Id), "MB", 350);
        if (app.Errors is [var error, ..])
            throw new InvalidOperationException($"The app reported: {error}");
    }
}
