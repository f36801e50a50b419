/*
 * Draws four buildings from shared pieces, with the ground at y = 0 and heights negative. The
 * order of the calls matters, because later paint covers earlier: the chimney comes first so that
 * the roof hides its foot, then Wall with its ground shadow, the timbers, the roof, and last the
 * lit openings and signs. Wall and Roof both fill their outline with Courses, which gives the
 * stones at the foot and the tiles. Courses and Shadow also serve StreetFurniture.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints the buildings of the village street, each standing on the origin.</summary>
public static class Houses
{
    private const string Timber = "#1b1732";
    private const string Moonlit = "#a9baf590";

    public static void Gabled(Easel easel, string plaster, string roof)
    {
        Chimney(easel, 92, -385);
        Wall(easel, "M-175 0 V-225 L0 -372 L175 -225 V0 Z", 175, -372, plaster);
        // The outer posts stop at -40, where the stone base painted by Wall begins. The inner pair
        // at -64 and 64 leaves room for the loft window.
        easel.Stroke("M-171 -40 V-218 H171 V-40 M-171 -196 H171 M-12 -40 V-196 M-64 -218 V-312 M64 -218 V-312 " +
                     "M-64 -218 L-112 -272 M64 -218 L112 -272", Timber, 9);
        const string Eaves = "M0 -412 Q92 -300 222 -222 L200 -194 L0 -356 L-200 -194 L-222 -222 Q-92 -300 0 -412 Z";
        Roof(easel, Eaves, roof, -412, -194);
        easel.Stroke("M0 -412 Q-92 -300 -222 -222", Moonlit, 3);
        Door(easel, -90);
        Window(easel, 80, -82, 76, flowers: true);
        Window(easel, 0, -238, 54);
    }

    public static void Bakery(Easel easel)
    {
        Chimney(easel, -120, -390);
        Wall(easel, Box(-215, -240, 430, 240), 215, -240, "#94707e");
        easel.Stroke("M-211 -40 V-236 M211 -40 V-236 M70 -40 V-236", Timber, 9);
        Roof(easel, "M-180 -345 H180 Q205 -270 252 -222 H-252 Q-205 -270 -180 -345 Z", "#62304c", -345, -222);
        Door(easel, 140);
        Window(easel, 30, -256, 46);

        easel.Glow(-70, -125, 145, Palette.Lamplight, 0.5f);
        easel.Inked(Box(-185, -165, 230, 112, 4), Brush.Vertical(-165, -53, "#f5a04c", "#ffe9ae"), Timber, 7);
        // Each value is the height of a board. A loaf is centred 11 above it with a vertical
        // radius of 11, so it rests on the board; five fit, from x = -156 to 16.
        foreach (var shelf in new[] { -104, -60 })
        {
            for (var x = -156; x < 40; x += 43)
            {
                easel.Inked(Oval(x, shelf - 11, 18, 11), Brush.Vertical(shelf - 22, shelf, "#d88a3c", "#9a5428"), "#6a3420",
                    1.5f);
                easel.Stroke($"M{x - 8} {shelf - 12} l4 -6 m3 6 l4 -6 m3 6 l4 -6", "#ffe2a0", 1.6f);
            }
            easel.Stroke($"M-183 {shelf + 2} H43", "#5a3428", 5);
        }
        // The stripes are 30 wide at the top and 34 at the hem, so the awning spreads from 240 to
        // 272. Both edges stay centred on -70, the middle of the shop window; changing the count
        // or a width means moving the starting values too.
        for (var stripe = 0; stripe < 8; stripe++)
        {
            var (top, hem) = (-190 + stripe * 30, -206 + stripe * 34);
            var cloth = stripe % 2 == 0
                ? Brush.Vertical(-208, -150, "#6e3050", "#d8708a")
                : Brush.Vertical(-208, -150, "#8c7890", "#ffe8d0");
            easel.Fill($"M{top} -208 h30 L{hem + 34} -162 a17 13 0 0 1 -34 0 Z", cloth);
        }
    }

    public static void Inn(Easel easel)
    {
        Chimney(easel, 150, -492);
        // The upper floor juts out to 262, but 245 is passed as the half width, since Wall uses
        // that only for the shadow and the stone base.
        Wall(easel, "M-245 0 V-200 H-262 V-350 H262 V-200 H245 V0 Z", 245, -350, "#7c6488");
        easel.Stroke("M-241 -40 V-200 M241 -40 V-200 M-258 -346 V-204 H258 V-346 M-86 -204 V-346 M86 -204 V-346 " +
                     "M-258 -204 L-215 -330 M258 -204 L215 -330 M-66 -40 V-200 M66 -40 V-200", Timber, 9);
        Roof(easel, "M-205 -452 H205 Q240 -380 300 -334 H-300 Q-240 -380 -205 -452 Z", "#233a66", -452, -334);
        Door(easel, 0);
        foreach (var x in new[] { -152, 152 })
        {
            Window(easel, x, -80, 78, flowers: true);
            Window(easel, x, -240, 56);
        }
        easel.Inked(Box(-58, -306, 116, 70, 10), "#2a2444", Palette.Gold, 2.5f);
        Sky.BrightStar(easel, 0, -271, 24, 1, Palette.Gold);
    }

    public static void Tower(Easel easel)
    {
        const string Shaft = "M-100 0 L-78 -470 H78 L100 0 Z";
        Wall(easel, Shaft, 100, -470, "#5e5c94");
        // Stones for the shaft above the base. The clip follows its slanting sides and cuts the
        // rows that start outside them.
        easel.Within(Shaft, () => Courses(easel, -110, -470, 220, 430, "#14132c38"));
        Roof(easel, "M0 -596 Q36 -510 122 -456 H-122 Q-36 -510 0 -596 Z", "#27306a", -596, -456);
        Sky.BrightStar(easel, 0, -600, 15, 1, Palette.Gold);
        easel.Glow(0, -385, 140, Palette.Lamplight, 0.6f);
        // The lit arch must precede the bell, which shows as a dark shape against it.
        easel.Inked(Arch(0, -335, 84, 102), Brush.Vertical(-437, -335, "#ffe9ae", "#f5a04c"), Timber, 7);
        easel.Inked("M0 -420 V-408 C20 -408 16 -376 28 -364 H-28 C-16 -376 -20 -408 0 -408 Z" + Circle(0, -358, 5), "#8a5a2c",
            "#4a2c1c");
        Window(easel, 0, -230, 34);
        Door(easel, 0);
    }

    /// <summary>Rows of rounded stones or tiles that fill an area.</summary>
    public static void Courses(Easel easel, float left, float top, float width, float height, string line)
    {
        // Rows are 20 high and the last is not shortened: a height of 430 gives 22 rows, 440 in
        // all. Stones overrun the sides as well, so callers clip to their own shape.
        for (var row = 0; row * 20 < height; row++)
        {
            // Odd rows start half a stone, 19 units, further left, so that the joints do not line
            // up.
            for (var x = left - row % 2 * 19; x < left + width; x += 38)
            {
                var stone = Box(x, top + row * 20, 38, 20, 6);
                // Squaring weakens the middle tones: noise of 0.5 gives an opacity of 0.05, while
                // 1 gives 0.2.
                easel.Fill(stone, Brush.Faded("#c4c8ff", 0.2f * MathF.Pow(Noise.Fractal(x, row * 3, 1), 2)));
                easel.Stroke(stone, line, 1.6f);
            }
        }
    }

    /// <summary>
    /// The oval is centred on the ground line, so its upper half lies behind the object and has to
    /// be painted first.
    /// </summary>
    public static void Shadow(Easel easel, float halfWidth) => easel.Fill(Oval(0, 0, halfWidth, 8), Brush.Soft("#05081ab0", 5));

    /// <summary>
    /// The shading is darkest at the top, under the eaves, and is laid before the stone base so
    /// that it does not tint it. The shape is filled anew here, so timbers and openings must be
    /// painted afterwards.
    /// </summary>
    private static void Wall(Easel easel, string shape, float halfWidth, float top, string plaster)
    {
        Shadow(easel, halfWidth + 24);
        easel.Fill(shape, plaster);
        easel.Within(shape, () =>
        {
            easel.Wash(Brush.Vertical(top, -40, "#0b1026b0", "#0b102640", "#0b102610"));
            easel.Fill(Box(-halfWidth, -40, 2 * halfWidth, 40), "#3b3860");
            Courses(easel, -halfWidth, -40, 2 * halfWidth, 40, Timber + "a0");
        });
        easel.Stroke(shape, Timber, 3);
    }

    /// <summary>
    /// The tiles span -310 to 310, enough for the inn's roof, the widest at 300 to each side; a
    /// wider one would stay bare at its ends.
    /// </summary>
    private static void Roof(Easel easel, string shape, string color, float top, float bottom)
    {
        easel.Fill(shape, color);
        easel.Within(shape, () =>
        {
            Courses(easel, -310, top, 620, bottom - top, "#0b102670");
            easel.Wash(Brush.Vertical(top, bottom, "#9fb2f028", "#0b102650"));
            // Shifted inwards by 3, the line shows inside the upper left edges, while the clip
            // cuts it off along the lower right. It fades out towards the right, as if the moon
            // stood on the left.
            easel.At(3, 3, () => easel.Stroke(shape, Brush.Linear(-200, top, 0, bottom, Moonlit, "#a9baf500"), 3));
        });
        easel.Stroke(shape, Timber, 3);
    }

    /// <summary>
    /// The shaft ends 112 below the given top, so the roof has to cover that point.
    /// </summary>
    private static void Chimney(Easel easel, float x, float top) =>
        easel.Inked(Box(x - 20, top + 12, 40, 100) + Box(x - 26, top, 52, 12, 2),
            Brush.Linear(x - 20, 0, x + 20, 0, "#4a4674", "#26244a"), Timber);

    private static void Door(Easel easel, float x)
    {
        var door = Arch(x, 0, 92, 172);
        easel.Inked(door, Brush.Vertical(-172, 0, "#3a2634", "#5c3c3c"), Timber, 8);
        // Three joints 23 apart split the 92 wide door into four boards. They run up to -180, past
        // the arch, and are clipped to it.
        easel.Within(door, () => easel.Stroke($"M{x - 23} 0 v-180 m23 0 V0 m23 0 v-180", Timber + "80", 2));
        easel.Glow(x, -126, 44, Palette.Lamplight, 0.5f);
        easel.Inked(Circle(x, -126, 14), "#ffdc94", Timber, 4);
        easel.Fill(Circle(x + 29, -72, 4.5f), Palette.Gold);
        easel.Inked(Box(x - 58, -6, 116, 12, 3), "#55507c", Timber, 2);
    }

    /// <summary>
    /// The sill is the lower edge, and the height follows from the width: 80 wide gives 96 high.
    /// </summary>
    private static void Window(Easel easel, float x, float sill, float width, bool flowers = false)
    {
        var height = width * 1.2f;
        easel.Glow(x, sill - height / 2, width * 1.9f, Palette.Lamplight, 0.55f);
        easel.Inked(Arch(x, sill, width, height), Brush.Vertical(sill - height, sill, "#ffefbc", "#f5a04c"), Timber, 6);
        easel.Stroke($"M{x} {sill} v{-height} M{x - width / 2} {sill - height / 2} h{width}", Timber, 3.5f);
        if (!flowers)
            return;

        for (var i = 0; i < 9; i++)
        {
            // Nine leaves spread over the full width, alternately 4 and 10 above the sill. Each
            // third flower, from the first on, is pale.
            var (leafX, leafY) = (x + (i - 4) * width / 8, sill - 4 - i % 2 * 6);
            easel.Fill(Circle(leafX, leafY, 9), "#28504c");
            easel.Fill(Circle(leafX - 2, leafY - 4, 4), i % 3 == 0 ? Palette.Starlight : Palette.Rose);
        }
        // Painted last, so that the box hides the lower parts of the leaves.
        easel.Inked(Box(x - width / 2 - 10, sill, width + 20, 17, 3), "#5c3c3c", Timber);
    }
}
