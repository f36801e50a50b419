/*
 * Paints the scenery layers of the village, from the sky to the grass in front, as separate
 * pictures that share no state. Within a layer, things further off are painted first and nearer
 * ones cover them. Scattered details come from Random with a fixed or given seed, so another draw,
 * or a changed order of draws, shifts what follows it. Layers that repeat sideways either keep
 * details off the side edges or paint them again one picture width away.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints the layers behind, under and in front of the village street.</summary>
public static class Outskirts
{
    private const string Zenith = "#060a22";
    private const string Meadow = "#0a1428";

    /// <summary>Tall enough for an upright window, and repeating sideways.</summary>
    public static void NightSky(Easel easel)
    {
        easel.Wash(Brush.Vertical(0, 1150, Zenith, "#0c143a", "#101a48"));
        // Starts with the colour that the wash above ends on, so no seam shows at 1150.
        easel.Fill(Box(0, 1150, easel.Width, 770), Brush.Vertical(1150, 1700, "#101a48", "#1b2a68", "#3a4a94", "#8f78ac"));
        // Six units at either side stay free of stars, so that none is cut where the sky repeats.
        easel.Within(Box(6, 8, easel.Width - 12, easel.Height), () => Sky.Stars(easel, seed: 4, count: 1500, bottom: 2200));

        // The lowest rows are hidden by the hills, and are what the top edge blends with.
        easel.Fill(Box(0, easel.Height - 32, easel.Width, 32), Zenith);
    }

    public static void Clouds(Easel easel, int seed)
    {
        var random = new Random(seed);
        // The seed also sets the number of clouds: 1 gives 6, and 3 gives 10.
        for (var i = 0; i < 4 + 2 * seed; i++)
        {
            var length = random.Between(50, 130);
            // The length is a half width, so the cloud and a margin of 20 stay inside. The
            // longest, 130, needs a picture at least 300 wide.
            var x = random.Between(length + 20, easel.Width - length - 20);
            easel.Fill(Oval(x, random.Between(30, 98), length, random.Between(3, 8)),
                Brush.Soft("#c4b8ec48", random.Between(3, 6)));
        }
    }

    public static void Mountains(Easel easel)
    {
        Land.Ridge(easel, Land.Skyline(easel, 95, 190, 0, 7), "#1d2766", "#454a8e", "#b8c6ff50");
        Land.Ridge(easel, Land.Skyline(easel, 165, 110, 0, 2), "#1a245e", "#3a4084", "#b8c6ff20");
    }

    public static void Forest(Easel easel)
    {
        var slope = Land.Skyline(easel, 125, 70, 0, 8);
        Land.Forest(easel, slope, 330, 56, "#1a2458");
        // The ridge uses the same slope as the trees and comes after them, so it covers their
        // feet.
        Land.Ridge(easel, slope, "#1a2458", "#2c326e");
        var random = new Random(3);
        for (var x = 40f; x < easel.Width; x += random.Between(70, 190))
        {
            // Sets the house 34 to 66 below the crest, on the hillside. The nearer forest follows
            // later and may cover it.
            var y = slope(x) + random.Between(34, 66);
            easel.At(x, y, () => Land.House(easel, "#3c3f7c", "#161c48"), 0.15f);
            easel.Glow(x, y - 10, 26, Palette.Lamplight, 0.4f);
        }

        var edge = Land.Skyline(easel, 265, 30, 0, 5);
        Land.Forest(easel, edge, 210, 96, "#111a44");
        Land.Ridge(easel, edge, "#111a44", "#141a40");
    }

    /// <summary>The ground from above, far side at the top: a verge, the cobbles, then the meadow. It repeats sideways.</summary>
    public static void Street(Easel easel)
    {
        const int Columns = 10;
        const int Top = 84;
        const int Bottom = 440;
        easel.Wash(Brush.Vertical(Bottom, easel.Height, "#14243c", Meadow, "#070d1e"));
        easel.Fill(Box(0, 0, easel.Width, Top), Brush.Vertical(0, Top, "#141a40", "#1c2a48"));
        // Reaches 20 past both sides, so that the blur softens only the upper and lower edges
        // within the picture.
        easel.Fill(Box(-20, Top, easel.Width + 40, Bottom - Top),
            Brush.Vertical(Top, Bottom, "#2c2a55", "#26244a") with { Blur = 4 });

        var random = new Random(1);
        var pitch = easel.Width / (float)Columns;
        for (var row = 0; row < 13; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Odd rows shift by half a stone. The last row starts at 412, give or take 2, and
                // is 22 high, so it ends before the meadow at 440.
                var (x, y) =
                    ((column + row % 2 * 0.5f) * pitch + random.Between(-3, 3), Top + 4 + row * 27 + random.Between(-2, 2));
                var (width, tone) = (pitch - random.Between(5, 11), random.Between(0.16f, 0.4f));
                var stone = Brush.Vertical(y, y + 22, Brush.Faded("#a79cd0", tone), Brush.Faded("#6f66a0", tone * 0.7f));
                // The second box, one picture width to the left, brings back the part of a stone
                // that runs off the right edge, as the last one in an odd row does.
                easel.Fill(Box(x, y, width, 22, 10) + Box(x - easel.Width, y, width, 22, 10), stone with { Blur = 0.8f });
            }
        }
        for (var i = 0; i < 420; i++)
        {
            // A spot reaches at most 11 sideways, so the margin of 14 keeps it whole where the
            // street repeats.
            var spot = Oval(random.Between(14, easel.Width - 14), random.Between(Bottom + 12, easel.Height - 20),
                random.Between(3, 11), 5);
            easel.Fill(spot, Brush.Soft(i % 2 == 0 ? "#2a4a5c30" : "#03071450", 2));
        }
    }

    /// <summary>A strip of grass and night flowers that repeats sideways.</summary>
    public static void Reeds(Easel easel)
    {
        // Blades that cross one side edge come in again at the other. This needs Grass to paint
        // the same blades on all three passes.
        foreach (var shift in new[] { -easel.Width, 0, easel.Width })
        {
            easel.At(shift, 0, () =>
            {
                Land.Grass(easel, _ => 140, 260, 118, "#16304a");
                Land.Grass(easel, _ => 146, 620, 76, "#0b1a30");
            });
        }

        var random = new Random(2);
        for (var i = 0; i < 16; i++)
        {
            var (x, y, tint) =
                (random.Between(30, easel.Width - 30), random.Between(50, 110), i % 3 == 0 ? Palette.Rose : Palette.Teal);
            // The stem ends at y = 146 whatever the flower's height, which is the base line of the
            // front grass.
            easel.Stroke($"M{x} {y} q-6 20 -2 {146 - y}", "#16304a", 2);
            easel.Glow(x, y, 20, tint, 0.45f);
            easel.Fill(Sparkle(x, y, 7, 0.3f), tint);
        }
        // DstOut removes what is already there by the alpha of the new paint, so the strip fades
        // from untouched at 132 to fully clear at 156. It has to come last to take in the flowers'
        // stems too.
        easel.Fill(Box(0, 132, easel.Width, 28),
            Brush.Vertical(132, 156, "#ffffff00", Palette.White) with { Blend = SKBlendMode.DstOut });
    }
}
