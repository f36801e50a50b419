/*
 * Paints the interface pictures as PNG files under Resources/UI. Make lists them and leaves the
 * work to local functions: Sliced paints a stretchable picture and writes a settings file beside
 * it, Button is a Sliced of fixed size, and Icon paints a square of 128. The title art comes from
 * PaintLogo, which serves both the logo and the splash screen at different scales.
 */
using static Jex.Art.Palette;
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The panels, buttons and icons that every screen is made of.</summary>
public sealed class UiKit : IArtwork
{
    // Sliced pictures are drawn at twice their size, to stay sharp in a large window.
    private const int Density = 2;

    public string Name => "ui";

    public void Make(Studio studio)
    {
        // The numbers are width, height and border, before doubling. Rounded corners and the four
        // sparkles, which reach 22 from the edge, fit inside the border of 36, so stretching the
        // middle doesn't distort them.
        Sliced("panel", 96, 96, 36, easel =>
        {
            easel.Inked(Box(1, 1, 94, 94, 16), Brush.Vertical(0, 96, "#1d2650fa", "#111733fa"), Gold + "b0", 1.5f);
            easel.Stroke(Box(7, 7, 82, 82, 11), Gold + "30", 1);
            foreach (var (x, y) in new[] { (17, 17), (79, 17), (17, 79), (79, 79) })
                easel.Fill(Sparkle(x, y, 5), Gold + "b0");
        });
        Sliced("window", 96, 96, 32, easel =>
        {
            easel.Inked(Box(1, 1, 94, 94, 18), Brush.Vertical(0, 96, "#131a3ce0", "#090d22ee"), Gold + "80", 1.25f);
            easel.Stroke(Box(6, 6, 84, 84, 14), Muted + "22", 1);
        });
        Button("button", Brush.Vertical(0, 48, "#2c3872f0", "#1a2250f0"), Gold + "90");
        Button("button_primary", Brush.Vertical(0, 48, "#fbe6b0", Gold, "#d9ab5c"), "#fff4d4");
        Button("button_disabled", "#1a2040c0", Muted + "40");
        Sliced("cell", 48, 48, 16, easel => easel.Inked(Box(1, 1, 46, 46, 10), "#222b5ad8", Muted + "38", 1));
        Sliced("frame", 48, 48, 16, easel =>
        {
            easel.Stroke(Box(3, 3, 42, 42, 9), Brush.Soft(Gold + "90", 1.5f), 3);
            easel.Stroke(Box(2, 2, 44, 44, 10), Gold, 2);
        });
        // The border of 8 equals the corner radius and leaves a strip of 2 in the middle to
        // stretch.
        Sliced("pill", 18, 18, 8, easel => easel.Fill(Box(0, 0, 18, 18, 8), White));

        Icon("circle", easel => easel.Fill(Circle(64, 64, 62), White));
        Icon("ring", easel => easel.Stroke(Circle(64, 64, 58), White, 7));
        Icon("glow", easel => easel.Glow(64, 64, 64, White));
        Icon("star", easel => easel.Fill(Sparkle(64, 64, 63), White));
        Icon("check", easel => easel.Stroke("M24 68 L52 96 L104 34", White, 16));
        Icon("arrow", easel => easel.Stroke("M46 22 L88 64 L46 106", White, 16));
        Icon("close", easel => easel.Stroke("M30 30 L98 98 M98 30 L30 98", White, 14));
        Icon("speaker", easel =>
        {
            easel.Inked("M14 50 H36 L62 26 V102 L36 78 H14 Z", White, White, 6);
            easel.Stroke("M80 46 Q94 64 80 82 M96 30 Q122 64 96 98", White, 9);
        });
        // The line is 3 thick, centred in the height of 24, and fades out towards both ends.
        Easel.Paint(PathOf("divider"), 1024, 24, easel =>
            easel.Fill(Box(0, 10.5f, 1024, 3), Brush.Linear(0, 0, 1024, 0, White + "00", White, White, White + "00")));
        Easel.Paint(PathOf("shade"), 4, 256,
            easel => easel.Wash(Brush.Vertical(0, 256, White + "00", White + "50", White + "c0", White)));
        // At the size that the title shows it in a window of 1280 by 720, where software GL copies it far faster than it
        // could shrink a larger one.
        Easel.Paint(PathOf("logo"), 600, 225, easel => easel.At(0, 0, () => PaintLogo(easel), scale: 0.625f));
        Easel.Paint(PathOf("splash"), 1280, 720, easel =>
        {
            easel.Wash(Ink);
            easel.Glow(640, 340, 620, "#26336e", 0.9f);
            Sky.Stars(easel, seed: 3, count: 260, bottom: 720);
            // The logo is laid out on 960 by 360, so at 0.8 it is 768 wide, and starting at 256
            // centres it in 1280.
            easel.At(256, 200, () => PaintLogo(easel), scale: 0.8f);
        });

        string PathOf(string name) => studio.Shipped($"Resources/UI/{name}.png");

        void Icon(string name, Action<Easel> paint) => Easel.Paint(PathOf(name), 128, 128, paint);

        // The outline's corner radius of 13, set in by 1, stays inside the border of 16.
        void Button(string name, Brush fill, Brush line) =>
            Sliced(name, 64, 48, 16, easel => easel.Inked(Box(1, 1, 62, 46, 13), fill, line, 1.25f));

        // Callers paint in undoubled units, and the scale of At fits them to the larger picture.
        // The border has to be less than half of the width and height, or nothing is left to
        // stretch.
        void Sliced(string name, int width, int height, int border, Action<Easel> paint)
        {
            Easel.Paint(PathOf(name), width * Density, height * Density, easel => easel.At(0, 0, () => paint(easel), Density));
            // The settings file counts in pixels of the finished picture, so the border is doubled
            // as well: 36 becomes 72. The pixelsPerUnit of 200 doubles with it, which keeps the
            // size on screen independent of Density.
            var edge = border * Density;
            File.WriteAllText(
                PathOf(name) + ".yaml", $"border: [{edge}, {edge}, {edge}, {edge}]\npixelsPerUnit: {100 * Density}\n");
        }
    }

    /// <summary>
    /// Everything is arranged around x = 480 on an area of 960 by 360; the logo's 600 by 225 at
    /// 0.625 is exactly that area, so art beyond it would be cut off there.
    /// </summary>
    private static void PaintLogo(Easel easel)
    {
        easel.Glow(480, 70, 70, Gold, 0.7f);
        easel.Fill(Sparkle(480, 70, 52, 0.1f), Brush.Radial(480, 70, 52, White, Gold));
        // The coordinates describe the left-hand flourishes, with 480 as the axis for the other
        // side.
        easel.BothSides(480, () =>
        {
            easel.Stroke("M420 78 Q330 62 230 104", Brush.Linear(420, 0, 230, 0, Gold, Gold + "00"), 2.5f);
            easel.Stroke("M400 298 H170", Brush.Linear(400, 0, 170, 0, Gold + "c0", Gold + "00"), 2);
            easel.Fill(Sparkle(400, 298, 8), Gold);
        });
        // The blurred, dark copy goes first and 4 lower, as a shadow under the gold letters. Text,
        // size and spacing have to match in both calls, or the shadow no longer lines up.
        easel.Letter("STARVALE", 480, 246, 132, Brush.Soft(Ink + "c0", 9), spacing: 14);
        easel.Letter("STARVALE", 480, 242, 132, Brush.Vertical(140, 245, "#fffaf0", Gold, "#d3a052"), spacing: 14);
        easel.Letter("星之谷", 480, 311, 34, Starlight, spacing: 10);
    }
}
