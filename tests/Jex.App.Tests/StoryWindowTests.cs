namespace Jex.App.Tests;

public sealed class StoryWindowTests : IDisposable
{
    private static readonly Color Ink = Color.FromBytes(0x0b, 0x10, 0x26);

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
        // Window pixels from the bottom left: the first chapter's card, the place of the choices, where taps also read on, and
        // a place where they read on and miss the cards of the list.
        var (card, choice, readOn) = (new Vector2(256, 350), new Vector2(640, 275), new Vector2(1000, 150));

        // Above Suzu in the second chapter's first scene, where a question mark shows; and the sky of its last scene, between
        // the two who stand at the sides.
        (string Scene, Rect Area)[] seen = [("question", new(760, 585, 80, 90)), ("dawn", new(500, 420, 260, 280))];
        Press("Story", sample.StoryEntry);
        List<Picture[]> plays = [];
        for (var play = 0; play < 2; play++)
        {
            // A rush to the first chapter's choice; the rest of it is read, on into the second chapter, where a rush goes on
            // to its first choice. From there it is read to the last scene.
            app.Hold("ctrl");
            if (play == 0)
                Press("Chapter1", card);
            Press("Item", choice);
            app.Release("ctrl");
            app.WaitForPicture(picture => OrenSpeaks(picture) || sample.Tap(choice));
            var question = WhenStill(seen[0].Area);
            app.Hold("ctrl");
            Press("Item", choice);
            app.Release("ctrl");
            app.WaitForPicture(picture => IsDawn(picture) || sample.Tap(choice));
            plays.Add([question, WhenStill(seen[1].Area)]);

            // On to the story's end, and back at the list, a tap on the card starts it again.
            if (play == 0)
                sample.Press("Chapter1", readOn, card);
        }

        for (var scene = 0; scene < seen.Length; scene++)
        {
            var (first, second, area) = (plays[0][scene], plays[1][scene], seen[scene].Area);
            var changed = second.CountDifferences(first, area, tolerance: 0.1f);
            if (changed > area.Width * area.Height / 20)
                Assert.Fail($"{changed} pixels of the {seen[scene].Scene} differ: see {first.Keep("first")} and {second.Keep("second")}.");
        }
        Assert.Empty(app.Errors);
    }

    /// <summary>The picture once a scene has faded in and its page shows: the area and the window's place stand still.</summary>
    private Picture WhenStill(Rect area)
    {
        var previous = app.Screenshot();
        return app.WaitForPicture(picture =>
        {
            var still = HasWindow(picture) && picture.CountDifferences(previous, area, tolerance: 0.1f) == 0;
            previous = picture;
            return still;
        });
    }

    private void Press(string button, Vector2 point) => sample.Press(button, point);

    /// <summary>Whether the sunrise of the last scene shows; every other scene is at night, lit by a few lamps at most.</summary>
    private static bool IsDawn(Picture picture) =>
        picture.Count(color => color.R > 0.6f && color.R > color.B + 0.15f) > picture.Width * picture.Height / 6;

    /// <summary>Whether Oren's purple hat shows in the window's portrait: he speaks first in the second chapter.</summary>
    private static bool OrenSpeaks(Picture picture) =>
        picture.Count(color => color.B > 0.4f && color.R < 0.45f && color.G < 0.4f, new Rect(95, 145, 70, 25)) > 70 * 25 / 2;

    /// <summary>Whether the message window shows, dark at the right of its lowest line.</summary>
    private static bool HasWindow(Picture picture) => picture[1100, 90] is { B: var blue, R: var red, G: var green }
        && blue > red && red + green + blue < 0.9f;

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
