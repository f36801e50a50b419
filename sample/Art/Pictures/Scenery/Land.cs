/*
 * Paints the parts of a landscape on an easel whose y grows downwards. Skyline returns a function
 * that gives the land's height at x, and handing the same function to Ridge, Forest and Grass
 * makes trees and blades stand on that ridge. Forest belongs before the ridge, which then covers
 * the trees' feet, and Grass after it. Forest, Grass and Fireflies seed their random numbers with
 * the count, so a new count also rearranges what they scatter.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints hills, trees, houses and their lights.</summary>
public static class Land
{
    /// <summary>A skyline that sinks by <paramref name="dip"/> towards the middle of the picture.</summary>
    public static Func<float, float> Skyline(Easel easel, float height, float roughness, float dip, int seed) => x =>
        height + (Noise.Fractal(x / 330 + seed * 7, seed) - 0.5f) * roughness
               + dip * MathF.Exp(-MathF.Pow((x / easel.Width - 0.5f) * 3.4f, 2));

    /// <summary>Fills everything below a skyline, hazier towards its foot.</summary>
    public static void Ridge(Easel easel, Func<float, float> skyline, string crest, string haze, string rim = "#ffffff00")
    {
        // One point every 4 pixels, from x = -4 to 4 past the right edge at a width of 1680. The
        // lower corners lie 8 outside the picture, which keeps the rim's stroke along the sides
        // and foot out of sight. The list stores the heights, so the skyline isn't computed again
        // for the minimum and maximum.
        var points = Enumerable.Range(-1, easel.Width / 4 + 3).Select(i => (X: i * 4f, Y: skyline(i * 4))).ToList();
        var shape = Polygon([.. points, (easel.Width + 8, easel.Height + 8), (-8, easel.Height + 8)]);
        easel.Fill(shape, Brush.Vertical(points.Min(point => point.Y), points.Max(point => point.Y) + 70, crest, haze));
        // Staying within the shape leaves just the inner half of the stroke, so the rim doesn't
        // spill into the sky. The default rim is fully transparent.
        easel.Within(shape, () => easel.Stroke(shape, Brush.Soft(rim, 3), 5));
    }

    public static void Pine(Easel easel, float x, float foot, float height, string color)
    {
        const int Tiers = 7;
        // For a pine of height 100 the trunk runs from 20 above the foot to 5 below it. The lowest
        // tier ends 13 above the foot, so it hides the top of the trunk.
        easel.Fill(Box(x - height / 50, foot - height / 5, height / 25, height / 4), color);
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Tiers start 0.105 of the height apart but hang down 0.24, so they overlap without
            // gaps, and they widen from 0.06 to 0.222 of the height on either side.
            var (top, spread, drop) = (foot - height + height * 0.105f * tier, height * (0.06f + 0.027f * tier), height * 0.24f);
            easel.Fill($"M{x} {top} q{spread / 3} {drop * 0.7f} {spread} {drop} q{-spread} {-drop / 6} {-2 * spread} 0 " +
                       $"q{spread * 2 / 3} {-drop * 0.3f} {spread} {-drop} Z", color);
        }
    }

    /// <summary>Pines along a skyline, leaving a clearing around the middle of the picture.</summary>
    public static void Forest(Easel easel, Func<float, float> skyline, int count, float height, string color, float clearing = 0)
    {
        // The count is the number of tries: a tree that falls in the clearing is dropped, not
        // moved. A dropped tree draws no height either, so changing the clearing also shifts the
        // trees that come after it.
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var x = random.Between(0, easel.Width);
            if (MathF.Abs(x - easel.Width / 2f) >= clearing)
                Pine(easel, x, skyline(x) + height / 7, height * random.Between(0.6f, 1.2f), color);
        }
    }

    /// <summary>A timbered house with lit windows, standing on the origin; about 200 wide and 260 high.</summary>
    public static void House(Easel easel, string wall, string roof)
    {
        const string Timber = "#14132c";
        // The chimney goes first, so that wall and roof cover its foot.
        easel.Fill(Box(38, -252, 24, 80), Timber);
        easel.Fill("M-86 0 V-140 L0 -236 L86 -140 V0 Z", Brush.Vertical(-236, 40, Timber, wall, wall));
        easel.Stroke("M-84 0 V-140 H84 V0 M-84 -96 H84 M-30 -96 V-140 M30 -96 V-140 M-84 -96 L-30 -140 M84 -96 L30 -140",
            Timber + "b0", 5);
        easel.Fill("M0 -262 Q50 -190 112 -132 L98 -120 L0 -226 L-98 -120 L-112 -132 Q-50 -190 0 -262 Z", roof);
        easel.Stroke("M0 -262 Q-50 -190 -112 -132", "#9fb2f070", 2);
        easel.Inked(Arch(-38, 0, 42, 76), "#3a2a34", Timber, 4);
        easel.Fill(Circle(-26, -34, 2.5f), Palette.Gold);
        foreach (var (x, foot, size) in new[] { (36f, -30f, 42f), (0f, -152f, 28f) })
        {
            easel.Glow(x, foot - size / 2, size * 2.4f, Palette.Lamplight, 0.5f);
            easel.Inked(Arch(x, foot, size, size * 1.2f), Brush.Vertical(foot - size, foot, "#ffe9ae", "#f5a04c"), Timber, 4);
            easel.Stroke($"M{x} {foot} v{-size * 1.2f} M{x - size / 2} {foot - size / 2} h{size}", Timber, 2.5f);
        }
    }

    /// <summary>A sagging cord of paper lanterns between two points.</summary>
    public static void Lanterns(Easel easel, Vector2 from, Vector2 to, float sag, int count, float size)
    {
        // A quadratic curve passes halfway between its control point and the middle of its ends,
        // hence twice the sag. From y = 150 to 130 with a sag of 110, the control point is at 360
        // and the cord's lowest part near 250.
        var control = (from + to) / 2 + new Vector2(0, 2 * sag);
        easel.Stroke($"M{from.X} {from.Y} Q{control.X} {control.Y} {to.X} {to.Y}", "#0b0d22", size / 7);
        string[] tints = [Palette.Lamplight, "#ff9a76", "#ffe2a0"];
        for (var i = 0; i < count; i++)
        {
            // The half step keeps lanterns off the ends of the cord: 13 of them sit at t = 0.04 to
            // 0.96. The nested Lerps evaluate the same curve as the stroke, so the lanterns hang
            // on it.
            var t = (i + 0.5f) / count;
            var at = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t) + new Vector2(0, size * 1.3f);
            easel.Glow(at.X, at.Y, size * 5, tints[i % 3], 0.5f);
            easel.Fill(Box(at.X - size / 2.5f, at.Y - size * 1.3f, size / 1.25f, size * 2.55f, size / 8), "#3a2430");
            easel.Fill(
                Oval(at.X, at.Y, size * 0.9f, size * 1.1f), Brush.Radial(at.X, at.Y, size * 1.1f, "#fffbe6", tints[i % 3]));
        }
    }

    public static void Fireflies(Easel easel, int count, float top, float bottom)
    {
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var (x, y, size) = (random.Between(0, easel.Width), random.Between(top, bottom), random.Between(1, 2.4f));
            easel.Glow(x, y, size * 8, "#e6f09a", 0.5f);
            easel.Fill(Circle(x, y, size), "#fbffd8");
        }
    }

    public static void Grass(Easel easel, Func<float, float> skyline, int count, float height, string color)
    {
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            // A blade is rooted 6 below the skyline, bends to its tip and returns 4 to the right
            // of its start, which closes a thin wedge.
            var (x, lean, tall) = (
                random.Between(0, easel.Width), random.Between(-0.4f, 0.5f) * height, random.Between(0.4f, 1) * height);
            easel.Fill(
                $"M{x} {skyline(x) + 6} q0 {-tall * 0.6f} {lean} {-tall} q{3 - lean} {tall * 0.5f} {4 - lean} {tall} Z", color);
        }
    }
}
