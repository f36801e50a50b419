namespace Jex.App.Tests;

public sealed class StoryWindowTests : IDisposable
{
    private static readonly Color Ink = Color.FromBytes(0x0b, 0x10, 0x26);

    /// <summary>The lines of the message window.</summary>
    private static readonly Rect MessageText = new(200, 40, 960, 150);

    /// <summary>Where the message window and the narration show the star of a page that waits for a tap.</summary>
    private static readonly Rect MessageIcon = new(1186, 42, 40, 40), NarrationIcon = new(620, 44, 40, 40);

    private readonly LaunchedSample sample = new();
    private readonly RunningApp app;

    public StoryWindowTests() => app = sample.App;

    private float Scale => MathF.Min(app.Width / 1280f, app.Height / 720f);

    public void Dispose() => sample.Dispose();

    [Fact]
    public void The_story_is_read_with_the_mouse_in_windows_of_three_shapes()
    {
        Press("Story", sample.StoryEntry);
        Press("Chapter1", new Vector2(256, 350));
        app.WaitUntil(() => HasSpeaker(app.Screenshot()) || sample.Tap(FromBottom(0, 400)));
        Press("Tab", BarButton(0));

        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1400, 540) })
        {
            app.Resize(width, height);
            app.WaitForPicture(HasSpeaker);

            Press("Log", BarButton(4));
            app.WaitForPicture(picture => Picture.Distance(picture[width / 2, 4], Ink) < 0.01f, "the backlog covers the stage");
            Press("Replay", FromBottom(496, 74));
            app.Click(FromBottom(0, 400), MouseButton.Right);
            app.WaitForPicture(HasSpeaker);

            Press("Hide", BarButton(3));
            app.WaitForPicture(picture => !HasSpeaker(picture));
            Press("Mask", FromBottom(0, 400));
            app.WaitForPicture(HasSpeaker);
        }

        // Taps on the place of the last choice read on until that choice is there to take one.
        Press("Item", FromBottom(0, 275));
        app.Resize(1280, 720);

        Press("Log", BarButton(4));
        app.WaitForPicture(picture => HasArrow(picture, 590) && !HasArrow(picture, 54), "older pages lie above");
        app.Wheel(FromBottom(0, 400), 3);
        app.WaitForPicture(picture => HasArrow(picture, 54), "newer pages lie below");
        Press("backJB", BarButton(0));

        Press("Auto", BarButton(2));
        Press("Skip", BarButton(1));
        Press("Confirm", ConfirmButton(app.WaitForPicture(picture => ConfirmButton(picture) is not null))!.Value);
        Press("Chapter1", new Vector2(256, 350));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void The_first_chapter_played_on_into_the_second_again_draws_as_the_first_time()
    {
        // Window pixels from the bottom left: the first chapter's card; the lower of two choices; and a place in the message
        // window where a tap reads on, which misses the cards of the list.
        var (card, choice, readOn) = (new Vector2(256, 350), new Vector2(640, 275), new Vector2(1000, 150));

        // Above Suzu on the second chapter's first page and above Oren on its third, where symbols show; and the sky of the
        // page at dawn, between the two who stand at the sides.
        (string Scene, Rect Area)[] seen =
            [("question mark", new(760, 585, 80, 90)), ("sweat drop", new(1100, 585, 80, 90)), ("dawn", new(500, 420, 260, 280))];
        Press("Story", sample.StoryEntry);
        List<Picture[]> plays = [];
        for (var play = 0; play < 2; play++)
        {
            // The first chapter is rushed to its choice and read from there on into the second. The first play rushes its
            // end too, and back at the list a tap on the card starts the second.
            app.Hold("ctrl");
            sample.Press("Chapter1", play == 0 ? [card] : [readOn, card]);
            TakeChoice(choice);

            // Each page is read only once it waits, so that no tap runs on past the page that is wanted. Oren speaks first
            // in the second chapter, with a question above Suzu, and two pages later in a sweat.
            var page = WaitForPage();
            while (!OrenSpeaks(page))
                page = WaitForPage(after: page, readOn);
            var question = WhenStill(PageWaits, seen[0].Area);
            page = WaitForPage(after: WaitForPage(after: question, readOn), readOn);
            Assert.True(OrenSpeaks(page), $"Oren speaks on the third page: see {page.Keep("third-page")}");
            var sweat = WhenStill(PageWaits, seen[1].Area);

            // A rush to the second choice: asking her to stay leaves three lines before the sun comes up.
            app.Hold("ctrl");
            TakeChoice(choice);
            page = WaitForPage();
            for (var line = 0; line < 3; line++)
                page = WaitForPage(after: page, readOn);
            var dawn = WhenStill(PageWaits, seen[2].Area);
            if (play == 0)
                Assert.True(IsDawn(dawn), $"the sun comes up after three lines: see {dawn.Keep("last-page")}");
            plays.Add([question, sweat, dawn]);
        }

        List<string> differ = [];
        for (var scene = 0; scene < seen.Length; scene++)
        {
            var (first, second, area) = (plays[0][scene], plays[1][scene], seen[scene].Area);
            var changed = second.CountDifferences(first, area, tolerance: 0.1f);
            if (changed > area.Width * area.Height / 20)
            {
                var (kept, keptAgain) = (first.Keep($"first-{scene}"), second.Keep($"second-{scene}"));
                differ.Add($"{changed} pixels of the {seen[scene].Scene} differ: see {kept} and {keptAgain}.");
            }
        }
        Assert.True(differ.Count == 0, string.Join('\n', differ));
        Assert.Empty(app.Errors);
    }

    /// <summary>Waits, with Ctrl held, for a choice of two to stand; lets go of Ctrl and takes the choice with one tap.</summary>
    private void TakeChoice(Vector2 point)
    {
        var (upper, lower) = (new Rect(334, 333, 24, 24), new Rect(334, 263, 24, 24));
        WhenStill(picture => picture.Count(IsGold, upper) > 30 && picture.Count(IsGold, lower) > 30, upper, lower);
        app.Release("ctrl");
        var before = sample.Clicks("Item");
        app.Click(point);
        app.WaitUntil(() => sample.Clicks("Item") > before, "the choice takes the tap");
    }

    /// <summary>
    /// The picture of a page that waits for a tap, once its wait icon stands still. Given the page before, it first taps
    /// once to turn that page, and waits until it has turned: its icon has gone, or its text has changed.
    /// </summary>
    private Picture WaitForPage(Picture? after = null, Vector2 readOn = default)
    {
        if (after is not null)
        {
            app.Click(readOn);
            app.WaitForPicture(
                picture => !PageWaits(picture) || picture.CountDifferences(after, MessageText, tolerance: 0.1f) > 100,
                "the page turns");
        }
        return WhenStill(PageWaits);
    }

    /// <summary>The first picture that passes the test and whose areas and wait icons are as in the picture before it.</summary>
    private Picture WhenStill(Func<Picture, bool> test, params Rect[] areas)
    {
        areas = [.. areas, MessageIcon, NarrationIcon];
        var previous = app.Screenshot();
        return app.WaitForPicture(picture =>
        {
            var still = test(picture) && areas.All(area => picture.CountDifferences(previous, area, tolerance: 0.1f) == 0);
            previous = picture;
            return still;
        });
    }

    private static bool PageWaits(Picture picture) =>
        picture.Count(IsGold, MessageIcon) > 40 || picture.Count(IsGold, NarrationIcon) > 40;

    /// <summary>Whether the sunrise of the last scene shows; every other scene is at night, lit by a few lamps at most.</summary>
    private static bool IsDawn(Picture picture) =>
        picture.Count(color => color.R > 0.6f && color.R > color.B + 0.15f) > picture.Width * picture.Height / 6;

    /// <summary>Whether the band of Oren's purple hat shows in the window's portrait.</summary>
    private static bool OrenSpeaks(Picture picture) =>
        picture.Count(color => color.B > 0.4f && color.R < 0.45f && color.G < 0.4f, new Rect(100, 158, 60, 12)) > 60 * 12 * 3 / 4;

    private void Press(string button, Vector2 point) => sample.Press(button, point);

    private static bool IsGold(Color color) => color is { R: > 0.85f, G: > 0.7f, B: < 0.7f };

    /// <summary>The question's gold button, right of the middle.</summary>
    private static Vector2? ConfirmButton(Picture picture) => Enumerable.Range(200, 160)
        .Where(y => picture.Count(IsGold, new Rect(690, y, 20, 16)) == 20 * 16)
        .Select(y => (Vector2?)new Vector2(720, y + 12))
        .FirstOrDefault();

    /// <summary>Whether the gold name plate shows.</summary>
    private bool HasSpeaker(Picture picture) => new[] { -410, -296 }.All(x => IsGold(picture[FromBottom(x, 216)]));

    /// <summary>Whether the backlog shows an arrow at that height beside its list.</summary>
    private bool HasArrow(Picture picture, float y) =>
        picture.Count(color => color.B > 0.6f, new Rect(FromBottom(558, y - 14), new Vector2(28))) > 20;

    private Vector2 FromBottom(float x, float y) => new Vector2(app.Width / 2f, 0) + new Vector2(x, y) * Scale;

    /// <summary>The bar's buttons, counted from the right.</summary>
    private Vector2 BarButton(int index) => new Vector2(app.Width, app.Height) - new Vector2(80 + 114 * index, 50) * Scale;
}
