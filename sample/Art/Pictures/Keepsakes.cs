using static Jex.Art.Palette;
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The small things in the collection's cabinet, each drawn around the origin within 80 units.</summary>
public sealed class Keepsakes : IArtwork
{
    private const string Line = "#2a1c1e";

    public string Name => "keepsakes";

    private static Brush Brass => Brush.Linear(-60, 0, 60, 0, "#8a6230", "#f6dc9a", "#c09246", "#6c4826");

    public void Make(Studio studio)
    {
        Action<Easel>[] things = [Bell, Key, Loaf, Plum, Feather, Compass, Letter, Teacup, Spectacles, Candle, Jar, Brooch];
        foreach (var paint in things)
        {
            var path = studio.Content($"Pictures/Keepsakes/{paint.Method.Name.ToLowerInvariant()}.png");
            Easel.Paint(path, 240, 240, easel => easel.At(120, 120, () => paint(easel), scale: 1.4f));
        }
    }

    private static void Bell(Easel easel)
    {
        easel.Inked(Circle(0, 56, 12), Brass, Line);
        easel.Inked("M-56 50 C-34 30 -46 -44 0 -44 C46 -44 34 30 56 50 Q0 62 -56 50 Z", Brass, Line);
        easel.Stroke("M-43 30 Q0 40 43 30", "#6c4826", 2.5f);
        easel.Stroke("M-22 -20 Q-28 0 -29 18", "#ffffffa0", 4);
        easel.BothSides(0, () => easel.Inked("M0 -48 C-20 -80 -52 -66 -36 -44 C-26 -34 -10 -42 0 -48 Z", Rose, Line));
        easel.Inked(Circle(0, -48, 8), "#c9607a", Line);
    }

    private static void Key(Easel easel) => easel.At(0, 0, degrees: 38, paint: () =>
    {
        var brass = Brush.Linear(-30, 0, 34, 0, "#a87c3c", "#f6dc9a", "#a87c3c");
        easel.Inked("M-6 -24 H6 V40 H30 V52 H18 V60 H30 V72 H6 V80 H-6 Z", brass, Line);
        easel.Stroke(Circle(0, -50, 24), Line, 15);
        easel.Stroke(Circle(0, -50, 24), brass, 10);
        easel.Inked(Box(-12, -22, 24, 9, 4), brass, Line);
        easel.Fill(Sparkle(0, -50, 16), Teal);
    });

    private static void Loaf(Easel easel) => easel.At(0, 0, degrees: -14, paint: () =>
    {
        var crust = Brush.Vertical(-44, 44, "#eab868", "#c4803c", "#84482a");
        easel.Inked("M-72 14 C-74 -58 74 -58 72 14 C72 52 -72 52 -72 14 Z", crust, Line);
        foreach (var x in new[] { -34, 0, 34 })
            easel.Inked($"M{x - 12} 8 Q{x - 14} -18 {x + 10} -28 Q{x + 8} -4 {x - 12} 8 Z", "#fbe8bc", "#a0602e", 2);
    });

    private static void Plum(Easel easel)
    {
        const string Fruit = "M0 -34 C60 -60 78 50 0 66 C-78 50 -60 -60 0 -34 Z";
        easel.Stroke("M0 -32 Q-2 -54 -12 -68", "#8a6230", 6);
        easel.Inked(Fruit, Brush.Radial(-18, -8, 84, "#c68ad8", "#6f3c9c", "#35205e"), Line);
        easel.Stroke("M0 -32 Q24 10 6 60", "#35205ea0", 3);
        easel.Inked("M-2 -48 Q22 -82 56 -62 Q32 -34 -2 -48 Z", Brush.Vertical(-76, -40, "#9fe0a8", "#3f9a78"), Line);
        easel.Fill(Sparkle(-24, -6, 15), White);
    }

    private static void Feather(Easel easel) => easel.At(0, 0, degrees: 35, paint: () =>
    {
        const string Vane = "M0 -88 C30 -56 32 -24 28 -6 L14 2 L26 6 C22 30 10 44 0 52 C-16 40 -28 14 -28 -18 " +
                            "L-14 -12 L-27 -32 C-24 -54 -12 -74 0 -88 Z";
        easel.Inked(Vane, Brush.Vertical(-88, 52, "#5a72c0", "#cfe0ff", White), Line);
        for (var y = -44; y < 40; y += 16)
            easel.Stroke($"M-16 {y - 12} L0 {y} L17 {y - 12}", "#5a72c070", 1.5f);
        easel.Stroke("M0 -62 Q3 20 -3 86", "#e6d6b0", 4);
    });

    private static void Compass(Easel easel)
    {
        easel.Stroke(Circle(0, -60, 13), Brass, 6);
        easel.Inked(Circle(0, 10, 60), Brass, Line);
        easel.Inked(Circle(0, 10, 48), Brush.Radial(0, 10, 48, "#2c3c86", Panel), Line);
        for (var tick = 0; tick < 12; tick++)
            easel.At(0, 10, () => easel.Stroke("M0 -44 v7", Gold, 2), degrees: tick * 30);
        easel.At(0, 10, () => easel.Fill("M0 -36 L10 0 H-10 Z", Rose), degrees: 32);
        easel.At(0, 10, () => easel.Fill("M0 36 L10 0 H-10 Z", Starlight), degrees: 32);
        easel.Fill(Circle(0, 10, 5), Gold);
    }

    private static void Letter(Easel easel) => easel.At(0, 0, degrees: -10, paint: () =>
    {
        easel.Inked(Box(-68, -44, 136, 90, 6), Brush.Vertical(-44, 46, "#f7edd2", "#d9c59a"), Line);
        easel.Stroke("M-64 42 L-14 0 M64 42 L14 0", "#a08c62", 2);
        easel.Inked("M-66 -42 H66 L0 14 Z", "#fdf6e2", "#a08c62", 2);
        easel.Inked(Circle(0, 10, 18), "#c2506c", Line);
        easel.Fill(Sparkle(0, 10, 12), Gold);
    });

    private static void Teacup(Easel easel)
    {
        easel.Stroke("M-16 -36 q-12 -12 0 -22 t0 -18 M12 -36 q-12 -10 0 -20 t0 -14", "#f4f1e880", 4);
        easel.Inked(Oval(-2, 54, 66, 13), "#cfe0f4", Line);
        easel.Stroke("M42 -4 C82 -12 74 36 30 32", Line, 12);
        easel.Stroke("M42 -4 C82 -12 74 36 30 32", Gold, 7);
        easel.Inked("M-52 -16 C-52 74 48 74 48 -16 Z", Brush.Linear(-52, 0, 48, 0, "#a8ece8", Teal, "#357f9c"), Line);
        easel.Inked(Oval(-2, -16, 50, 11), Starlight, Line);
        easel.Fill(Oval(-2, -14, 42, 7), "#a8622e");
        easel.Fill(Sparkle(-2, 22, 16), White);
    }

    private static void Spectacles(Easel easel) => easel.At(0, 6, degrees: -10, paint: () => easel.BothSides(0, () =>
    {
        easel.Stroke("M-68 0 L-46 -50 Q-38 -62 -28 -48", "#b4863f", 4);
        easel.Fill(Circle(-40, 8, 30), Brush.Vertical(-22, 38, "#cfeaffb0", "#6f9fd350"));
        easel.Stroke(Circle(-40, 8, 30) + " M-11 0 Q-6 -9 0 -9", Gold, 5);
        easel.Stroke("M-58 4 Q-56 -8 -44 -11", White, 3);
    }));

    private static void Candle(Easel easel)
    {
        easel.Glow(0, -40, 44, Lamplight);
        easel.Stroke(Circle(54, 42, 13), "#c09246", 6);
        easel.Inked(Box(-18, -18, 36, 72, 5), Brush.Linear(-18, 0, 18, 0, "#fdf6e2", "#d9c59a"), Line);
        easel.Fill("M-16 -16 H16 V-4 q-5 8 -9 0 v-3 q-4 -3 -7 2 v16 q-5 8 -9 0 V-4 h-7 Z", White);
        easel.Inked("M-54 50 H54 Q40 72 0 72 Q-40 72 -54 50 Z", Brass, Line);
        easel.Fill("M2 -74 C20 -46 16 -24 0 -24 C-18 -24 -14 -50 2 -74 Z", Brush.Radial(0, -34, 34, White, "#ffd784", "#f08a3c"));
    }

    private static void Jar(Easel easel)
    {
        const string Glass = "M-28 -50 H28 V-40 Q50 -32 50 -8 V52 Q50 72 30 72 H-30 Q-50 72 -50 52 V-8 Q-50 -32 -28 -40 Z";
        easel.Inked(Box(-24, -72, 48, 26, 5), "#b98a56", Line);
        easel.Inked(Glass, Brush.Vertical(-50, 72, "#6fd3d030", "#6fd3d090"), "#cfeaff", 3.5f);
        foreach (var (x, y, radius) in new[] { (-18, 38, 15), (18, 8, 11), (24, 50, 8), (-14, -12, 7) })
            Sky.BrightStar(easel, x, y, radius, 1, "#fff0b8");
        easel.Stroke("M-39 -8 V24", "#ffffffa0", 4);
    }

    private static void Brooch(Easel easel)
    {
        var gold = Brush.Linear(-60, -60, 30, 60, "#fff2c4", Gold, "#a87c3c");
        easel.Inked("M22 -62 A66 66 0 1 0 62 28 A52 52 0 0 1 22 -62 Z", gold, Line);
        foreach (var (x, y, radius) in new[] { (-42, -14, 6), (-30, 26, 8), (6, 48, 6) })
            easel.Inked(Circle(x, y, radius), Teal, Line, 2);
        Sky.BrightStar(easel, 36, -18, 16);
    }
}
