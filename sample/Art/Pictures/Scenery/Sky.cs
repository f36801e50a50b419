/*
 * Paints night skies and what moves or shines in them. Night is the full backdrop: a wash of
 * colour down to the horizon, then Galaxy, then Stars on top. Stars, FallingStar and callers
 * elsewhere use BrightStar for the sparkling ones. The scattering methods start their own Random
 * from the seed, so a sky repeats exactly as long as the number and order of the draws stay the
 * same.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints what is above the hills.</summary>
public static class Sky
{
    public static void Night(Easel easel, float horizon, int seed)
    {
        easel.Wash(Brush.Vertical(0, horizon, "#060a22", "#101a48", "#23357a", "#4a5aa0", "#9a7fae"));
        Galaxy(easel, horizon, seed);
        Stars(easel, seed, count: easel.Width * 2 / 3, horizon);
    }

    /// <summary>Stars that thin out towards the bottom; a few are bright enough to sparkle.</summary>
    public static void Stars(Easel easel, int seed, int count, float bottom)
    {
        var random = new Random(seed);
        string[] tints = [Palette.White, "#cfe0ff", "#ffe9c4"];
        for (var i = 0; i < count; i++)
        {
            var (x, y, tint) = (random.Between(0, easel.Width), random.Between(0, bottom), tints[i % tints.Length]);
            // Fading does the thinning out: the factor falls from 1 at the top to 0.3 at the
            // bottom. A bottom below the picture's edge therefore keeps the visible stars
            // brighter.
            var brightness = random.Between(0.3f, 1) * (1 - 0.7f * y / bottom);
            // The fourth power keeps big stars rare: a draw of 0.5 gives a radius of 0.58, against
            // a limit of 1.8.
            easel.Fill(Circle(x, y, 0.5f + 1.3f * MathF.Pow(random.NextSingle(), 4)), Brush.Faded(tint, brightness));
            // As 45 is a multiple of the three tints, these stars always get the first one. Their
            // extra draw shifts the sequence for the stars that follow.
            if (i % 45 == 0)
                BrightStar(easel, x, y, random.Between(4, 10), brightness + 0.2f, tint);
        }
    }

    public static void BrightStar(
        Easel easel, float x, float y, float radius, float brightness = 1, string tint = Palette.Starlight)
    {
        easel.Glow(x, y, radius * 3, tint, 0.5f * brightness);
        easel.Fill(Sparkle(x, y, radius, 0.08f), Brush.Faded(tint, brightness));
    }

    /// <summary>A falling star with its head at the point and its tail up to the right.</summary>
    public static void FallingStar(Easel easel, float x, float y, float length, float brightness = 1)
    {
        // The gradient runs along the unturned tail, from the head at 0 to nothing at its full
        // length; At then tilts both. With a length of 300 the tail ends about 265 right of the
        // head and 141 above it.
        var tail = Brush.Linear(
            0, 0, length, 0, Brush.Faded("#fff6dc", brightness), Brush.Faded(Palette.Teal, brightness / 3), "#6fd3d000");
        easel.At(x, y, () => easel.Fill($"M0 -2.2 L{length} 0 L0 2.2 Z", tail), degrees: -28);
        BrightStar(easel, x, y, 11, brightness, "#fff6dc");
    }

    public static void Moon(Easel easel, float x, float y, float radius)
    {
        easel.Glow(x, y, radius * 7, "#b9c8ff", 0.4f);
        // The light's centre sits up and to the left. A radius of 1.6 is enough to reach the far
        // edge, about 1.47 radii away.
        easel.Fill(Circle(x, y, radius), Brush.Radial(x - radius / 3, y - radius / 3, radius * 1.6f, "#fffdf2", "#e6e2d6"));
        foreach (var (dx, dy, size) in new[] { (-0.3f, -0.25f, 0.24f), (0.32f, 0.1f, 0.3f), (-0.15f, 0.48f, 0.16f) })
            easel.Fill(Circle(x + dx * radius, y + dy * radius, size * radius), Brush.Soft("#a9aec850", radius / 16));
    }

    /// <summary>Long, soft streaks of cloud between two heights.</summary>
    public static void Clouds(Easel easel, int seed, float top, float bottom, string color, int count = 12)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var shape = Oval(
                random.Between(0, easel.Width), random.Between(top, bottom), random.Between(120, 340), random.Between(6, 18));
            easel.Fill(shape, Brush.Soft(color, random.Between(7, 16)));
        }
    }

    private static void Galaxy(Easel easel, float horizon, int seed)
    {
        var random = new Random(seed);
        string[] tints = ["#8a7be0", "#5fb7e0", "#e08ab8", "#c9d4ff"];
        for (var i = 0; i < 2600; i++)
        {
            var along = random.NextSingle();
            // The sum of three draws gathers around the middle of the band and thins out to 195 on
            // either side.
            var across = (random.NextSingle() + random.NextSingle() + random.NextSingle() - 1.5f) * 130;
            var (x, y) = (easel.Width * (0.1f + 0.75f * along) + across / 2, horizon * (along * 1.1f - 0.1f) - across);
            // The first 150 are large, faint glows, so the 2450 small stars after them lie on top.
            if (i < 150)
                easel.Glow(x, y, random.Between(70, 190), tints[i % tints.Length], 0.1f);
            else
                easel.Fill(Circle(x, y, random.Between(0.4f, 0.9f)), Brush.Faded(Palette.White, random.Between(0.1f, 0.6f)));
        }
    }
}
