/*
 * Starts the app on a scene file in a window and judges it by screenshots and by its list of
 * errors. Clicks, drags and a resize go in, and WaitForPicture then holds the test until a picture
 * shows the expected colour at a point or in quantity. The local function At turns design
 * coordinates into window pixels, so the same points serve before and after the resize.
 */
namespace Jex.App.Tests;

public class ShowcaseTests
{
    private static readonly Color Ink = Hex("0b1026");
    private static readonly Color ButtonFace = Hex("3a4a9a");

    [Fact]
    public void A_scene_file_shows_in_a_window_and_answers_the_pointer_before_and_after_a_resize()
    {
        using var app = new RunningApp("--scene", Path.Combine(Repository.Fixtures, "Showcase/Showcase.scene"));

        var first = app.WaitForPicture(picture => Count(picture, ButtonFace) > 10_000);
        Assert.All(["f0cf86", "6fd3d0", "e8899e"], script => Assert.InRange(Count(first, Hex(script)), 100, 5000));
        Assert.True(Shows(first, At(-400, -340), Ink), "The list is cut at its lower edge.");
        app.WaitForPicture(picture => Math.Abs(Count(picture, ButtonFace) - Count(first, ButtonFace)) > 500, "the button pulses");

        app.Click(At(60, -240));
        app.WaitForPicture(picture => Shows(picture, At(240, -240), Hex("ffff00")), "the lamp is lit");

        // The fourth row is marked, and a drag to the end of the list carries its mark up.
        app.Click(At(-400, -180));
        app.WaitForPicture(picture => Shows(picture, At(-260, -180), Color.Green));
        app.Drag(At(-400, -200), by: new Vector2(0, 460));
        // The mark moves 360 units, from -180 to 180, although the drag is 460: the list stops at
        // its end.
        var scrolled = app.WaitForPicture(picture => Shows(picture, At(-260, 180), Color.Green));
        Assert.True(Shows(scrolled, At(-400, 340), Ink), "The list is cut at its upper edge.");

        app.Resize(800, 600);
        app.WaitForPicture(picture => Shows(picture, At(-260, 180), Color.Green) && Shows(picture, At(240, -240), Hex("ffff00")));
        // At adds the middle of the window, so the difference of two points is a plain offset: 460
        // design units are 287.5 pixels at a width of 800.
        app.Drag(At(-400, 200), by: At(0, -460) - At(0, 0));
        app.WaitForPicture(picture => Shows(picture, At(-260, -180), Color.Green));
        app.Click(At(-400, -180));
        app.WaitForPicture(picture => Count(picture, Color.Green) == 0);
        Assert.Empty(app.Errors);

        // A point of the design, measured from the middle of the window.
        Vector2 At(float x, float y) => new Vector2(app.Width, app.Height) / 2 + new Vector2(x, y) * app.Width / 1280;
    }

    private static Color Hex(string digits) =>
        Color.TryParseHex(digits, out var color) ? color : throw new FormatException(digits);

    private static bool Shows(Picture picture, Vector2 point, Color color) => Picture.Distance(picture[point], color) < 0.03f;

    /// <summary>
    /// Goes by colour alone, wherever the pixels lie, with twice the tolerance of Shows.
    /// </summary>
    private static int Count(Picture picture, Color color) => picture.Count(pixel => Picture.Distance(pixel, color) < 0.06f);
}
