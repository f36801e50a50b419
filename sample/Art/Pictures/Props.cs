using static Jex.Art.Palette;
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The story's small pictures: things held up, symbols beside a head, and the rule images of transitions.</summary>
public sealed class Props : IArtwork
{
    public string Name => "props";

    public void Make(Studio studio)
    {
        Centred("Props/lantern", 400, Lantern);
        Centred("Props/starshard", 400, Shard);
        Symbol("sweat", "M4 -48 C14 -18 32 0 30 20 A29 29 0 0 1 -28 18 C-26 -4 -6 -18 4 -48 Z", "#8fd8ff");
        Symbol(
            "note", $"M-4 26 V-48 C6 -30 38 -30 30 6 C26 -12 14 -16 5 -18 V28 C2 52 -42 54 -38 32 C-35 18 -16 14 -4 20 Z", Rose);
        Symbol("exclaim", $"M-14 -50 H14 L7 16 H-7 Z {Circle(0, 39, 11)}", Gold);
        Symbol("question",
            "M-31 -20 C-32 -60 34 -60 31 -22 C29 -2 8 -2 8 16 H-9 C-10 -10 12 -10 12 -24 C12 -40 -13 -40 -13 -20 Z " +
                           Circle(0, 39, 11), Teal);
        Rule("wipe", (x, y) => x * 0.85f + y * 0.15f);
        Rule("iris", (x, y) => 1 - new Vector2((x - 0.5f) * 16, (y - 0.5f) * 9).Length() / 9.2f);
        Rule("clouds", (x, y) => (Noise.Fractal(x * 6, y * 3.4f) - 0.18f) / 0.64f);

        void Centred(string name, int size, Action<Easel> paint) =>
            Easel.Paint(
                studio.Content($"Pictures/{name}.png"), size, size, easel => easel.At(size / 2f, size / 2f, () => paint(easel)));

        void Symbol(string name, string shape, string color) => Centred($"Symbols/{name}", 128, easel =>
        {
            easel.Stroke(shape, White, 12);
            easel.Inked(shape, Brush.Vertical(-90, 30, White, color), Ink, 3);
        });

        void Rule(string name, Func<float, float, float> level) =>
            Easel.Paint(studio.Content($"Pictures/Rules/{name}.png"), 480, 270, easel =>
            easel.Bitmap.Pixels = [.. Enumerable.Range(0, 480 * 270)
                .Select(i => (byte)(255 * Math.Clamp(level(i % 480 / 479f, i / 480 / 269f), 0, 1)))
                .Select(gray => new SKColor(gray, gray, gray))]);
    }

    /// <summary>A brass lantern with a star in it, around the origin; about 160 wide and 300 high.</summary>
    public static void Lantern(Easel easel)
    {
        const string Glass = "M-52 -62 H52 Q78 20 48 96 H-48 Q-78 20 -52 -62 Z";
        const string Line = "#3a2618";
        var brass = Brush.Linear(-70, 0, 70, 0, "#7a562c", "#f2d48e", "#b4863f", "#5c3e22");
        easel.Glow(0, 14, 185, Lamplight, 0.85f);
        easel.Stroke(Circle(0, -128, 24), brass, 8);
        easel.Fill(Glass, Brush.Radial(0, 16, 100, "#fffbe8", "#ffd784", "#e89040"));
        easel.Fill(Sparkle(0, 16, 44), White);
        easel.Stroke(Glass + " M-22 -62 Q-34 20 -20 96 M22 -62 Q34 20 20 96", "#6a4826", 5);
        easel.Inked("M-68 -58 Q-30 -78 -16 -108 H16 Q30 -78 68 -58 Z", brass, Line);
        easel.Inked("M-54 94 H54 L64 120 H-64 Z", brass, Line);
    }

    private static void Shard(Easel easel)
    {
        easel.Glow(0, 0, 198, Teal, 0.95f);
        easel.Fill("M8 -128 L58 -24 L34 72 L-10 124 L-54 36 L-44 -52 Z", Brush.Vertical(-128, 124, White, "#a8f0ec", "#5c9fe0"));
        easel.Fill("M8 -128 L2 -10 L-44 -52 Z M2 -10 L34 72 L-10 124 Z", "#ffffff90");
        easel.Fill("M58 -24 L2 -10 L34 72 Z M-54 36 L2 -10 L-10 124 Z", "#3f78d050");
        foreach (var (x, y, radius) in new[] { (2, -10, 46), (-84, -74, 14), (88, 44, 18), (-66, 92, 9) })
            Sky.BrightStar(easel, x, y, radius, 1, White);
    }
}
