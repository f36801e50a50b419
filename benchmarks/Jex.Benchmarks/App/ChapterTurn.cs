namespace Jex.Benchmarks;

/// <summary>
/// The longest gap between the frames that the real executable presents while it rushes, by a held Ctrl, from the first
/// chapter's last fade into the second chapter's first page, over three turns, each started from the list of chapters.
/// </summary>
public sealed class ChapterTurn : IBenchmark
{
    private const int Turns = 3;
    private const int FramesAround = 4;

    // Window pixels from the bottom left: the first chapter's card, and the place of a choice, which is also where taps read on.
    private static readonly Vector2 FirstChapter = new(256, 350);
    private static readonly Vector2 Choice = new(640, 275);

    // Below the notices at the top, which stay lit while the stage has faded out.
    private static readonly Rect Stage = new(0, 0, 1280, 500);

    public string Group => "story";

    public void Run(Report report)
    {
        using var sample = new LaunchedSample();
        var app = sample.App;
        sample.Press("Story", sample.StoryEntry);
        using var frames = new PresentedFrames(app);

        var longest = (Gap: 0.0, Turn: 0, Around: "");
        for (var turn = 0; turn < Turns; turn++)
        {
            // A press of the card rushes what is left of the story before to its end, and the list takes it.
            app.Hold("ctrl");
            sample.Press("Chapter1", Choice, FirstChapter);

            // Pressed again for the new story, as a reader who let go at the list would.
            app.Release("ctrl");
            app.Hold("ctrl");
            var chosen = Choose(app);
            var (fading, page) = WatchTurn(app, chosen);

            var times = frames.Times.Where(time => time >= fading && time <= page).ToList();
            var gaps = times.Zip(times.Skip(1), (from, to) => to - from).ToList();
            if (gaps.Count == 0)
                throw new InvalidOperationException("The display reported no frames at the turn.");
            var worst = gaps.IndexOf(gaps.Max());
            Console.WriteLine(
                $"turn {turn + 1}: {gaps.Count} frames in {page - fading:0} ms from the last lit picture to the page, longest {gaps[worst]:0.0} ms");
            if (gaps[worst] > longest.Gap)
                longest = (gaps[worst], turn + 1, Around(times, worst + 1, fading));
        }

        app.Release("ctrl");
        if (app.Errors is [var error, ..])
            throw new InvalidOperationException($"The app reported: {error}");
        Console.WriteLine($"frames around the longest (turn {longest.Turn}), ms after the last lit picture / gap before: {longest.Around}");
        report.AtMost("story.app-turn-longest-frame", longest.Gap, "ms", 50);
    }

    /// <summary>Takes the first chapter's choice, and gives the time at which the app wrote that it did.</summary>
    private static double Choose(RunningApp app)
    {
        var before = Clicks(app);
        double? taken = null;
        app.WaitUntil(() =>
        {
            app.Click(Choice);
            for (var wait = 0; wait < 50 && taken is null; wait++)
            {
                if (Clicks(app) > before)
                    taken = PresentedFrames.Now;
                else
                    Thread.Sleep(5);
            }
            return taken is not null;
        }, "the choice takes a click");
        return taken!.Value;

        static int Clicks(RunningApp app) => app.Output.Count(line => line.EndsWith(" Item busy start"));
    }

    /// <summary>
    /// Watches the window from the choice on: the last picture with the stage fully lit before it goes dark, where the fade
    /// begins, and the first one after that with the second chapter's scene and its message window.
    /// </summary>
    private static (double Fading, double Page) WatchTurn(RunningApp app, double chosen)
    {
        double fading = chosen, dark = 0, page = 0;
        app.WaitForPicture(picture =>
        {
            var now = PresentedFrames.Now;
            var lit = picture.Count(color => color.R + color.G + color.B > 0.15f, Stage) / (double)(Stage.Width * Stage.Height);
            if (dark == 0 && lit > 0.9)
                fading = now;
            else if (dark == 0 && lit < 0.05)
                dark = now;
            else if (dark > 0 && lit > 0.5 && HasWindow(picture))
                page = now;
            return page > 0;
        }, "the second chapter's first page shows after the first has faded out");
        return (fading, page);
    }

    private static string Around(List<double> times, int frame, double origin) => string.Join(' ', Enumerable
        .Range(frame - FramesAround, 2 * FramesAround + 1)
        .Where(index => index >= 1 && index < times.Count)
        .Select(index => $"{times[index] - origin:0}/{times[index] - times[index - 1]:0.0}"));

    /// <summary>Whether the message window shows, dark at the right of its lowest line.</summary>
    private static bool HasWindow(Picture picture) => picture[1100, 90] is { B: var blue, R: var red, G: var green }
        && blue > red && red + green + blue < 0.9f;
}
