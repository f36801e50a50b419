/*
 * Paints a round star chart: a disc of night sky, a grid with a ring of month names, and ten named
 * constellations. Make paints the disc in picture coordinates, then moves the origin to the
 * middle, so Graticule and Constellation work with distances from the centre, y growing downwards.
 * The disc has to come first, since grid and figures lie on it.
 */
using static Jex.Art.Palette;
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The observatory's round chart of the sky over the valley, on a ground of plain ink.</summary>
public sealed class StarChart : IArtwork
{
    private const int Size = 1600;
    /// <summary>
    /// The month ring adds 72 outside this radius, so the chart reaches 772 of the 800 available
    /// from the middle.
    /// </summary>
    private const float Radius = 700;

    private static readonly string[] Months =
    [
        "FROSTWANE", "THAW", "LAMBING", "BLOSSOM", "LONGLIGHT", "HAYMOON",
        "HARVEST", "PLUMTIDE", "STARFALL", "EMBERS", "HUSH", "DEEPNIGHT",
    ];

    /// <summary>Each figure is one line through its stars, given as x and y in turn around its place on the chart.</summary>
    private static readonly (string Name, float X, float Y, float[] Stars)[] Constellations =
    [
        ("The Lantern", 0, -20, [0, -110, -48, -60, -60, 30, -34, 84, 38, 80, 58, 24, 44, -64, 0, -110, 4, -150]),
        ("The Bell", -330, -130, [4, 84, -84, 56, -50, 10, -36, -60, 8, -80, 44, -50, 52, 14, 90, 52, 4, 84]),
        ("The Heron", 330, -110, [-90, -70, -36, -92, -20, -30, 44, 6, 104, -14, 44, 6, 30, 56, 44, 100]),
        ("The Tongs", -270, 210, [-90, -60, -10, 4, 84, 56, 96, 14, -10, 4, -100, 24]),
        ("The Loaf", 270, 220, [-90, 30, -62, -26, 0, -46, 66, -28, 94, 26, 6, 46, -90, 30]),
        ("The Cloak", -10, 450, [0, -84, -50, -40, -96, 62, -14, 40, 88, 66, 46, -44, 0, -84]),
        ("The Mill", -170, -470, [-66, -56, 0, 0, 70, -60, 0, 0, 62, 58, 0, 0, -72, 50]),
        ("The Little Plum", 210, -450, [14, -70, 0, -34, -40, -4, -16, 44, 34, 32, 40, -14, 0, -34]),
        ("The Long Road", -545, 90, [-20, -110, 26, -50, -24, 4, 20, 60]),
        ("The Cat", 540, 110, [-50, -54, -30, -20, -6, -56, 8, 4, 50, 44, -30, 52, -30, -20]),
    ];

    public string Name => "starchart";

    public void Make(Studio studio) => Easel.Paint(studio.Content("Pictures/StarChart.jpg"), Size, Size, easel =>
    {
        const float Middle = Size / 2f;
        easel.Wash(Ink);
        easel.Within(Circle(Middle, Middle, Radius), () =>
        {
            easel.Wash(Brush.Radial(Middle, Middle, Radius, "#22306f", "#18225a", "#101844"));
            MilkyWay(easel);
            // The bottom lies below the picture to keep the lower stars from fading too far; at y
            // = 1500 the factor is still about 0.45.
            Sky.Stars(easel, seed: 9, count: 1500, bottom: Size * 1.2f);
        });
        easel.At(Middle, Middle, () =>
        {
            Graticule(easel);
            // Chunk pairs the numbers into points, so a figure needs an even count; a number left
            // over would make star[1] throw.
            foreach (var (name, x, y, stars) in Constellations)
                easel.At(x, y, () => Constellation(easel, name, [.. stars.Chunk(2).Select(star => (star[0], star[1]))]));
        });
    });

    private static void MilkyWay(Easel easel)
    {
        var random = new Random(4);
        string[] tints = ["#8a7be0", "#5fb7e0", "#e08ab8"];
        for (var i = 0; i < 150; i++)
        {
            var x = random.Between(0, Size);
            // The band climbs from y = 1250 at the left edge to about 273 at the right, waving by
            // up to 130, with the glows scattered 70 to either side.
            var y = 1250 - 0.6f * x + 130 * MathF.Sin(x / 260) + random.Between(-70, 70);
            easel.Glow(x, y, random.Between(90, 210), tints[i % tints.Length], 0.13f);
        }
    }

    private static void Graticule(Easel easel)
    {
        for (var ring = 1; ring < 4; ring++)
            easel.Stroke(Circle(0, 0, Radius * ring / 4), Brush.Faded(Gold, 0.2f), 1.5f);
        // A stroke 72 wide, centred 36 outside the radius, fills the ring from 700 to 772. The
        // gold edges, ticks and letters follow because it would cover them.
        easel.Stroke(Circle(0, 0, Radius + 36), Panel, 72);
        easel.Stroke(Circle(0, 0, Radius) + Circle(0, 0, Radius + 72), Gold, 3);
        for (var day = 0; day < 180; day++)
            easel.At(0, 0, () => easel.Stroke($"M0 {-Radius} v-10", Brush.Faded(Gold, 0.7f), 1.5f), degrees: day * 2);

        foreach (var (month, name) in Months.Index())
        {
            var spoke = $"M0 {-Radius / 4} V{-Radius - 72}";
            // Names are centred on multiples of 30 degrees, so the dividing spokes stand 15
            // degrees further on, between two months.
            easel.At(0, 0, () => easel.Stroke(spoke, Brush.Faded(Gold, 0.2f), 1.5f), degrees: month * 30 + 15);
            foreach (var (place, letter) in name.Index())
            {
                // Letters are spread evenly around the middle of the name: the nine of FROSTWANE
                // run from -8.4 to 8.4 degrees, the four of THAW from 26.85 to 33.15. A month has
                // 30 degrees, which limits the length of a name.
                var degrees = month * 30 + (place - (name.Length - 1) / 2f) * 2.1f;
                easel.At(0, 0, () => easel.Letter($"{letter}", 0, -Radius - 29, 28, Gold), degrees: degrees);
            }
        }
    }

    private static void Constellation(Easel easel, string name, (float X, float Y)[] stars)
    {
        // Without the closing Z the line stays open; a figure closes where its data returns to an
        // earlier star.
        easel.Stroke(Polygon(stars).TrimEnd('Z'), Brush.Faded(Teal, 0.65f), 2);
        // Lines may pass a star several times, as in The Mill, so repeats are removed to paint it
        // once. Every third remaining star, from the first on, is larger and warmer.
        foreach (var (index, (x, y)) in stars.Distinct().Index())
            Sky.BrightStar(easel, x, y, index % 3 == 0 ? 17 : 11, 1, index % 3 == 0 ? "#ffe9c4" : Starlight);
        // The name goes 44 below the lowest star; an empty figure would make Max throw.
        easel.Letter(name, 0, stars.Max(star => star.Y) + 44, 24, Gold, spacing: 1.5f);
    }
}
