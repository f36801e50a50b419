using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>
/// How long the real executable takes from a press on the first chapter's card to the first glyph of its story, as the sample
/// ships (a chapter that plays on into the next) against the same game published with that chapter's sheet alone.
/// </summary>
public sealed class FirstLine : IBenchmark
{
    private const int Rounds = 5;
    private const string Chapter = "Chapter1";
    private const string FollowingChapter = "Story/Starvale/Chapter2.tsv";

    // Window pixels from the bottom left: the first chapter's card, and the middle of the screen, where the chapter's title and
    // its narration stand. Their glyphs are a warm white, as are the cards' pictures; the backdrops' stars are cold, and the
    // screen is dark in between. So the middle has warm light while the list shows, none once it has gone, and light again
    // at the story's first glyph.
    private static readonly Vector2 Card = new(256, 350);
    private static readonly Rect Middle = new(90, 312, 1100, 160);
    private const int LitPixels = 30;

    public string Group => "story";

    public void Run(Report report)
    {
        using var shipped = new Edition(new PublishedGame());
        using var alone = new Edition(ChapterAlone());

        // The two alternate, each going first in every other round, so that the machine's load weighs on both alike.
        var rounds = new List<(double Shipped, double Alone)>();
        for (var round = 0; round < Rounds; round++)
        {
            Edition[] order = round % 2 == 0 ? [shipped, alone] : [alone, shipped];
            var seconds = order.ToDictionary(edition => edition, edition => edition.SecondsToFirstGlyph());
            rounds.Add((seconds[shipped], seconds[alone]));
        }

        report.Add("story.app-first-glyph", Report.Median(rounds.Select(round => round.Shipped)), "s");
        report.Add("story.app-first-glyph-chapter-alone", Report.Median(rounds.Select(round => round.Alone)), "s");
        report.RatioAtMost("story.app-first-glyph-ratio", rounds, 1.1);
    }

    /// <summary>The sample with the sheet that its first chapter goes on into taken out of its story book.</summary>
    private static PublishedGame ChapterAlone()
    {
        var published = new PublishedGame(editable: true);
        File.Delete(Path.Combine(published.GameFolder, FollowingChapter));
        published.Publish();
        return published;
    }

    private static bool IsWarmLight(Color colour) => colour.R > 150 / 255f && colour.G > 150 / 255f && colour.R >= colour.B;

    /// <summary>A published game whose first launch, inside this process, has downloaded everything.</summary>
    private sealed class Edition : IDisposable
    {
        private readonly PublishedGame published;
        private readonly Vector2 storyEntry;

        public Edition(PublishedGame published)
        {
            this.published = published;
            using var game = new SampleGame(published);
            game.AnswerFirstQuestions();
            game.WaitForMenu();
            storyEntry = game.World.CentreOf("TitleMenu/Menu/Story");
        }

        /// <summary>Starts the app, opens the list of chapters and times a press on the first chapter's card.</summary>
        public double SecondsToFirstGlyph()
        {
            using var app = new RunningApp("--shipped", published.Shipped, "--data", published.Data);
            Press(app, "Story", storyEntry);

            app.WaitUntil(() => WarmLight(app), "the chapter list shows");
            Thread.Sleep(1500);

            var clicks = Clicks(app, Chapter);
            app.Click(Card);
            var pressed = Stopwatch.StartNew();
            app.WaitUntil(() => !WarmLight(app), "the chapter list goes");
            app.WaitUntil(() => WarmLight(app), "the first glyph shows");
            var seconds = pressed.Elapsed.TotalSeconds;

            if (Clicks(app, Chapter) == clicks)
                throw new InvalidOperationException($"The card did not take the click.\n{string.Join('\n', app.Output.TakeLast(20))}");
            if (app.Errors is [var error, ..])
                throw new InvalidOperationException($"The app reported: {error}");
            return seconds;
        }

        public void Dispose() => published.Dispose();

        private static bool WarmLight(RunningApp app) => app.Screenshot().Count(IsWarmLight, Middle) >= LitPixels;

        private static int Clicks(RunningApp app, string button) => app.Output.Count(line => line.EndsWith($" {button} busy start"));

        /// <summary>Clicks until the button reports that it took the click; a screen that is still coming ignores them.</summary>
        private static void Press(RunningApp app, string button, Vector2 point)
        {
            var before = Clicks(app, button);
            app.WaitUntil(() =>
            {
                if (Clicks(app, button) > before)
                    return true;
                app.Click(point);
                Thread.Sleep(250);
                return false;
            }, $"{button} takes a click");
        }
    }
}
