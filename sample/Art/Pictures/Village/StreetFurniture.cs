/*
 * Draws the single objects of the street, with the ground at y = 0 and heights negative; only the
 * bubble is laid out from its corner. Paint goes from back to front, so the order of the calls
 * decides what hides what. The ground shadows and the well's stones come from Houses, which keeps
 * them in line with the buildings.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints what stands about in the village street, each thing on the origin.</summary>
public static class StreetFurniture
{
    private const string Iron = "#14132c";
    private const string Wood = "#64444a";

    public static void Lamp(Easel easel)
    {
        Houses.Shadow(easel, 26);
        easel.Inked("M-15 0 L-9 -36 L-4 -44 V-250 H4 V-44 L9 -36 L15 0 Z" + Box(-16, -254, 32, 7, 3), "#2c2a50", Iron, 2);
        // A gleam down the post, brightest just under the lamp and gone at -50.
        easel.Stroke("M-2 -50 V-244", Brush.Vertical(-244, -50, Palette.Lamplight, "#ffc46b00"), 1.5f);
        // The glow goes under the glass, which keeps its own clear colours, and the cap then
        // covers the upper edge of the glass.
        easel.Glow(0, -280, 98, Palette.Lamplight, 0.8f);
        easel.Inked("M-13 -255 L-21 -302 H21 L13 -255 Z", Brush.Radial(0, -278, 30, "#fffdf0", "#ffc46b"), Iron, 3);
        easel.Inked("M-28 -302 Q-8 -310 0 -328 Q8 -310 28 -302 Z" + Circle(0, -331, 4), "#2c2a50", Iron, 2);
    }

    public static void Well(Easel easel)
    {
        var drum = Box(-72, -76, 144, 76, 8);
        Houses.Shadow(easel, 92);
        easel.Glow(0, -92, 96, Palette.Teal, 0.7f);
        // The posts end at -70, behind the drum whose top is at -76. The drum therefore has to be
        // painted after them.
        easel.Inked(Box(-64, -190, 11, 120) + Box(53, -190, 11, 120) + Box(-70, -160, 140, 9, 4), Wood, Iron, 2);
        easel.Stroke("M0 -152 V-128", "#d8c090", 2.5f);
        easel.Inked("M-15 -128 H15 L11 -102 H-11 Z", Wood, Iron, 2);
        easel.Inked("M0 -244 Q40 -204 98 -180 L90 -168 H-90 L-98 -180 Q-40 -204 0 -244 Z",
            Brush.Vertical(-244, -168, "#7a4064", "#40244a"), Iron);
        easel.Inked(drum, Brush.Vertical(-76, 0, "#64649a", "#36345e"), Iron);
        // Four rows of 20 overrun the drum's 76, and the clip cuts the rest along its rounded
        // corners.
        easel.Within(drum, () => Houses.Courses(easel, -72, -76, 144, 76, Iron + "90"));
        easel.Inked(Box(-80, -86, 160, 15, 6), "#7c8ab4", Iron, 2);
    }

    public static void Bench(Easel easel)
    {
        Houses.Shadow(easel, 96);
        easel.Inked(Box(-76, -96, 10, 96) + Box(66, -96, 10, 96), "#2c2a50", Iron, 2);
        // The upper two boards form the back and the one at -42 the seat; all cover the legs.
        foreach (var top in new[] { -98, -76, -42 })
            easel.Inked(Box(-92, top, 184, 14, 4), Brush.Vertical(top, top + 14, "#96685c", Wood), Iron, 2);
    }

    public static void Fence(Easel easel)
    {
        easel.Inked(Box(-205, -72, 410, 9) + Box(-205, -36, 410, 9), "#3a3458", Iron, 2);
        // Twelve pickets, 18 wide with gaps of 16, run from -196 to 196, so the rails stick out 9
        // at both ends.
        for (var x = -196; x < 200; x += 34)
        {
            // Noise varies the height, and the point adds another 10.
            var height = 82 + 16 * Noise.Fractal(x, 1, 1);
            easel.Inked($"M{x} 0 v{-height} l9 -10 l9 10 V0 Z", Brush.Vertical(-100, 0, "#6a6494", "#2c2a50"), Iron, 2);
        }
    }

    public static void Tree(Easel easel)
    {
        Houses.Shadow(easel, 90);
        easel.Inked("M-34 0 Q-12 -40 -18 -150 L-70 -230 H-50 L0 -176 L46 -240 H64 L20 -146 Q14 -40 38 0 Z", "#2e2440", Iron);
        var random = new Random(6);
        string[] greens = ["#10263e", "#173650", "#204a62", "#31667a"];
        // Each layer is lighter, smaller and further up and to the left than the one before, as if
        // lit from there. The last is scaled to 0.61 and moved by 27 and 39, with discs of radius
        // 4 to 20.
        foreach (var (layer, green) in greens.Index())
        {
            for (var i = 0; i < 70; i++)
            {
                // The square root spreads the discs evenly over the area: a draw of 0.25 gives
                // half the reach, and half the reach encloses a quarter of the area. Without it
                // they would crowd in the middle.
                var (angle, reach) = (random.Between(0, MathF.Tau), MathF.Sqrt(random.NextSingle()) * (1 - layer * 0.13f));
                var (x, y) = (MathF.Cos(angle) * 158 * reach - layer * 9, -296 + MathF.Sin(angle) * 108 * reach - layer * 13);
                easel.Fill(Circle(x, y, random.Between(22, 38) - layer * 6), green);
            }
        }
        foreach (var (x, y) in new[] { (-120, -236), (-40, -292), (52, -226), (112, -300), (10, -366) })
            Sky.BrightStar(easel, x, y, 11, 1, Palette.Gold);
    }

    public static void Telescope(Easel easel)
    {
        Houses.Shadow(easel, 56);
        easel.Stroke("M0 -108 L-42 0 M0 -108 L42 0 M0 -108 V4", "#3a2a3c", 7);
        easel.At(0, -122, degrees: -32, paint: () =>
        {
            // Tube sections as start, length and radius. Each begins 4 before the last one ends
            // and is wider, so painting them in this order hides the joints.
            foreach (var (x, length, radius) in new[] { (-78, 30, 6), (-52, 44, 10), (-12, 78, 14), (62, 20, 18) })
            {
                var brass = Brush.Vertical(-radius, radius, "#8a6a3a", "#f6dfa0", "#b48a48", "#4a3426");
                easel.Inked(Box(x, -radius, length, radius * 2, 3), brass, Iron, 2);
            }
        });
    }

    /// <summary>The speech bubble that an NPC's marker is drawn in; laid out from the top left.</summary>
    public static void Bubble(Easel easel) => easel.Inked(
        "M48 6 A40 38 0 0 1 59 80 L48 98 L37 80 A40 38 0 0 1 48 6 Z", Brush.Vertical(6, 98, "#2c3874", Palette.Panel),
            Palette.Gold, 4);
}
