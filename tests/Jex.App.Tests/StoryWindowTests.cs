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
