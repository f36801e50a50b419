/*
 * Paints five pictures and saves them as JPEGs, the first three a second time as loading screens.
 * Make passes one painter method per picture to Easel.Paint, and a painter works from back to
 * front, since later paint covers earlier paint: sky or wall first, then land or floor, then
 * objects and lights. Valley and Dawn share Hills and differ in sky and colours; Hills and Lake
 * both finish with Foreground. Positions are fixed numbers for a picture of 1680 by 960, and the
 * scatter comes from fixed seeds, so moving one shape often means moving its neighbours by hand.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The places of the story. Each painting is laid out for <see cref="Width"/> by <see cref="Height"/>.</summary>
public sealed class Backgrounds : IArtwork
{
    public const int Width = 1680;
    public const int Height = 960;

    public string Name => "backgrounds";

    public void Make(Studio studio)
    {
        (string Name, Action<Easel> Paint)[] places =
            [("valley", Valley), ("village", Village), ("lake", Lake), ("observatory", Observatory), ("dawn", Dawn)];
        foreach (var (name, paint) in places)
            Easel.Paint(studio.Content($"Pictures/Backgrounds/{name}.jpg"), Width, Height, paint);
        // The order of the array matters here: its first three entries, valley, village and lake,
        // become loading_bg0, loading_bg1 and loading_bg2.
        foreach (var (index, place) in places.Take(3).Index())
            Easel.Paint(studio.Content($"Assets/AaResources/Loading/Bg/loading_bg{index}.jpg"), Width, Height, place.Paint);
    }

    public static void ValleySky(Easel easel)
    {
        Sky.Night(easel, horizon: 620, seed: 1);
        Sky.Moon(easel, 1310, 235, 40);
        Sky.Clouds(easel, 4, 380, 540, "#b9a4d030");
    }

    /// <summary>The valley without its sky, so that a movie can put a moving one behind it.</summary>
    public static void ValleyLand(Easel easel) =>
        Hills(easel, ["#39478c", "#6f6fae", "#253070", "#4b5498", "#162052", "#2f3a7c", "#0d1538", "#18235a", "#050918"],
            "#b8c6ff60");

    private static void Valley(Easel easel)
    {
        ValleySky(easel);
        Sky.FallingStar(easel, 560, 290, 300);
        ValleyLand(easel);
    }

    private static void Dawn(Easel easel)
    {
        easel.Wash(Brush.Vertical(0, 600, "#26346f", "#5c66a8", "#b98cb8", "#f7b199", "#ffe6b0"));
        Sky.Stars(easel, 8, 110, 260);
        Sky.BrightStar(easel, 1120, 210, 17);
        // The sunrise is built around x = 840 in layers: a wide glow behind the clouds, the small
        // disc over them, then the hills, and a last glow that has to follow the hills to lay warm
        // light on them.
        easel.Glow(840, 560, 760, "#fff0c0", 0.95f);
        Sky.Clouds(easel, 9, 250, 500, "#ffd9c880", 18);
        easel.Fill(Circle(840, 560, 54), Brush.Soft("#fffdf0", 5));
        Hills(easel, ["#9a80b4", "#f0bcae", "#6d629f", "#c89cb0", "#474a88", "#8a79a8", "#2c356b", "#4c528c", "#171d40"],
            "#ffe2b0b0");
        easel.Glow(840, 570, 520, "#ffd9a0", 0.4f);
    }

    /// <param name="colors">Crest and haze of four ridges from far to near, then the colour of the foreground.</param>
    private static void Hills(Easel easel, string[] colors, string rim)
    {
        // Nine colours are needed, because colors[8] is read at the end; a shorter array throws
        // only after part of the picture is painted. Base heights grow from 450 to 700, ridge by
        // ridge, so nearer land covers the foot of the land behind it.
        Land.Ridge(easel, Land.Skyline(easel, 450, 300, 120, 1), colors[0], colors[1], rim);
        Land.Ridge(easel, Land.Skyline(easel, 520, 190, 120, 2), colors[2], colors[3], rim);
        var slope = Land.Skyline(easel, 590, 110, 95, 3);
        // The forest precedes its own ridge because the trees are rooted a little below the
        // skyline, and the ridge then hides their feet. A clearing of 170 keeps x = 670 to 1010
        // free of trees, where the road shows.
        Land.Forest(easel, slope, 260, 30, colors[4], clearing: 170);
        Land.Ridge(easel, slope, colors[4], colors[5]);

        // The road's cut end at y = 900 to 930 is covered later by the near ridge, whose skyline
        // lies around 830 in the middle.
        easel.Fill("M850 690 C790 712 930 730 860 765 C790 800 660 820 700 900 H930 C860 830 1010 800 960 752 C930 722 820 712 862 690 Z",
            Brush.Vertical(690, 880, colors[1], colors[3]));
        easel.Glow(800, 720, 300, Palette.Lamplight, 0.2f);
        var random = new Random(5);
        // Even numbers go left of the road and odd ones right. The number also stands for
        // nearness: from 0 to 21 the foot moves from 702 to 769.2 and the scale from 0.085 to
        // 0.148, so larger houses overlap the smaller ones behind.
        for (var i = 0; i < 22; i++)
        {
            var x = i % 2 == 0 ? random.Between(590, 770) : random.Between(985, 1110);
            easel.At(x, 702 + i * 3.2f, () => Land.House(easel, colors[2], colors[6]), 0.085f + i * 0.003f);
            easel.Glow(x, 696 + i * 3.2f, 20, Palette.Lamplight, 0.5f);
        }

        var near = Land.Skyline(easel, 700, 90, 130, 4);
        Land.Forest(easel, near, 90, 92, colors[6], clearing: 400);
        Land.Ridge(easel, near, colors[6], colors[7]);
        Foreground(easel, colors[8]);
    }

    private static void Foreground(Easel easel, string color)
    {
        // Crest and haze get one colour, which gives a flat silhouette; grass and pines share it
        // and merge with the ground. The fireflies come last so that they shine in front of the
        // dark shapes.
        var ground = Land.Skyline(easel, 850, 50, 55, 6);
        Land.Ridge(easel, ground, color, color);
        Land.Grass(easel, ground, 900, 38, color);
        foreach (var (x, height) in new[] { (60, 560), (205, 400), (1500, 370), (1635, 520) })
            Land.Pine(easel, x, 890, height, color);
        Land.Fireflies(easel, 34, 690, 920);
    }

    private static void Village(Easel easel)
    {
        Sky.Night(easel, horizon: 600, seed: 2);
        Land.Ridge(easel, Land.Skyline(easel, 400, 240, 70, 7), "#303d80", "#5a5f9f", "#b8c6ff50");
        var slope = Land.Skyline(easel, 530, 90, 30, 8);
        Land.Forest(easel, slope, 150, 60, "#1a2458");
        Land.Ridge(easel, slope, "#1a2458", "#33387a");

        easel.Fill(Box(0, 640, Width, 320), Brush.Vertical(640, Height, "#3b3668", "#161633"));
        // Cobbles in perspective: the row number enters y squared, so rows spread apart as they
        // come nearer. Row 0 lies at y = 646 with stones of radius 9, row 16 at 943.6 with radius
        // 55.4. Odd rows start one radius further right, nearly half of the 2.15 radii between
        // stones, which staggers the joints.
        for (var row = 0; row < 17; row++)
        {
            var (y, size) = (646 + row * row * 0.85f + row * 5, 9 + row * 2.9f);
            for (var x = row % 2 * size - 40; x < Width + 40; x += size * 2.15f)
                easel.Fill(Oval(x, y, size, size / 3.6f), Brush.Faded("#8f83b8", 0.05f + 0.2f * Noise.Fractal(x / 9, y, 1)));
        }
        easel.Glow(840, 700, 640, Palette.Lamplight, 0.32f);

        easel.Fill("M806 650 V400 L796 400 L840 300 L884 400 H874 V650 Z", Brush.Vertical(300, 650, "#1c2050", "#4a4276"));
        easel.Fill(Arch(840, 462, 32, 50), "#ffe9ae");
        Sky.BrightStar(easel, 840, 438, 34, 1, Palette.Lamplight);
        // Pairs of houses run from the far end of the street to the near one, so the larger cover
        // the smaller. The right-hand house is 6 lower and 6 percent larger than its partner,
        // which keeps the two sides from mirroring each other exactly. The last pair, at twice the
        // size, is cut off by the picture's sides.
        foreach (var (offset, foot, scale) in new[] { (118, 655, 0.62f), (258, 680, 0.92f), (455, 725, 1.35f), (740, 800, 2.0f) })
        {
            easel.At(840 - offset, foot, () => Land.House(easel, "#5b4f7e", "#232a5c"), scale);
            easel.At(850 + offset, foot + 6, () => Land.House(easel, "#66507a", "#35264f"), scale * 1.06f);
        }
        Land.Lanterns(easel, new(582, 450), new(1108, 440), 48, 11, 7);
        Land.Lanterns(easel, new(385, 385), new(1305, 368), 52, 13, 10);
        Land.Lanterns(easel, new(-20, 150), new(1700, 130), 110, 13, 16);
    }

    private static void Lake(Easel easel)
    {
        const int Shore = 570;
        Sky.Night(easel, Shore, seed: 6);
        Sky.Moon(easel, 480, 250, 52);
        Sky.Clouds(easel, 2, 260, 460, "#c4c0ec28");
        Land.Ridge(easel, Land.Skyline(easel, 430, 250, 70, 11), "#2f3f84", "#6470ac", "#c8d4ff60");
        var bank = Land.Skyline(easel, 530, 60, 34, 12);
        Land.Forest(easel, bank, 220, 58, "#121c4c", clearing: 130);
        Land.Ridge(easel, bank, "#121c4c", "#1d2a62");

        // The water is the picture above it, upside down, each row pushed sideways by the ripples.
        using var above = SKImage.FromPixelCopy(easel.Bitmap.PeekPixels());
        // Rows are read from the copy, so the ones already drawn don't disturb the reflection.
        // Each step down reads 1.25 rows further up, which squeezes the mirrored scene: the last
        // depth, 389, reads row 82.75, still inside the picture. The sideways push grows with
        // depth, and the row is drawn 60 wider than the picture to leave 30 spare on either side.
        for (var depth = 0; depth < Height - Shore; depth++)
        {
            var push = (Noise.Fractal(depth / 2.6f, 0, 2) - 0.5f) * (6 + depth * 0.22f);
            var source = SKRect.Create(0, Shore - 1 - depth * 1.25f, Width, 1);
            easel.Canvas.DrawImage(
                above, source, SKRect.Create(push - 30, Shore + depth, Width + 60, 1), SKSamplingOptions.Default);
        }
        easel.Fill(Box(0, Shore, Width, Height - Shore), Brush.Vertical(Shore, Height, "#2a4a8a40", "#06123090"));
        // A low band of mist softens the hard line where land and water meet.
        Sky.Clouds(easel, 5, Shore - 8, Shore + 14, "#b9c8ff30");

        // Glow, rings and star follow the reflection; painted earlier, they would be covered by
        // the mirrored rows.
        easel.Glow(1010, 680, 260, Palette.Teal, 0.5f);
        for (var ring = 1; ring <= 4; ring++)
            easel.Stroke(Oval(1010, 690, 48 * ring, 7 * ring), Brush.Faded("#d8fff8", 0.5f / ring), 1.5f);
        Sky.BrightStar(easel, 1010, 676, 22, 1, "#e8fff8");
        Foreground(easel, "#040816");
    }

    private static void Observatory(Easel easel)
    {
        easel.Wash(Brush.Vertical(0, 760, "#12112b", "#2b2347", "#3a2c48"));
        // Bricks are laid 110 by 45 apart but drawn 106 by 41, which leaves joints of 4. Odd rows
        // start at -55, half a brick to the left.
        for (var row = 0; row < 17; row++)
        {
            for (var x = row % 2 * -55f; x < Width; x += 110)
                easel.Fill(Box(x, row * 45, 106, 41, 5), Brush.Faded("#8c7ab0", 0.03f + 0.08f * Noise.Fractal(x, row * 3, 1)));
        }

        // The arch spans x = 510 to 1170 and y = 100 to 690, and its curve starts at 430. Night
        // washes a whole sky, so the view has to stay inside Within or it would cover the wall.
        var window = Arch(840, 690, 660, 590);
        easel.Within(window, () =>
        {
            Sky.Night(easel, horizon: 700, seed: 9);
            Sky.FallingStar(easel, 700, 300, 190);
            Land.Ridge(easel, Land.Skyline(easel, 570, 190, 40, 2), "#27336f", "#4b5498", "#b8c6ff60");
        });
        easel.Inked(Box(480, 684, 720, 26, 4), "#54436a", "#171229", 3);
        easel.Stroke(window, "#171229", 30);
        easel.Stroke(window, "#a98450", 5);
        // The glazing bars are fitted to the arch by hand: the crossbar sits at 430, where the
        // curve starts, and the uprights stop at 122, just under the curve, which is at about 119
        // there. Resize the window and these must follow.
        easel.Stroke("M730 690 V122 M950 690 V122 M512 430 H1168", "#171229", 7);

        easel.Fill(Box(0, 770, Width, 190), Brush.Vertical(770, Height, "#38263a", "#17101f"));
        // The lines between the boards are 0.55 times as far from x = 840 at the wall as at the
        // lower edge, so they aim at one vanishing point near (840, 538). The loop runs far past
        // both sides because a line that meets the wall at x = 0 ends at about x = -687.
        for (var x = -1600; x < 3300; x += 190)
            easel.Stroke($"M{840 + (x - 840) * 0.55f} 770 L{x} {Height}", "#0d091880", 2);
        easel.Fill(
            $"M560 772 H1120 L1330 {Height} H350 Z", Brush.Vertical(770, Height, "#9fb2f030", "#9fb2f000") with { Blur = 12 });

        Bookcase(easel, 110, seed: 1);
        Bookcase(easel, 1270, seed: 2);
        Telescope(easel);
        foreach (var x in new[] { 462, 1218 })
        {
            easel.Stroke($"M{x} 0 V250", "#0d0918", 3);
            easel.Glow(x, 300, 400, Palette.Lamplight, 0.32f);
            easel.At(x, 300, () => Props.Lantern(easel), 0.36f);
        }
    }

    private static void Bookcase(Easel easel, float left, int seed)
    {
        string[] covers = ["#7a3b4a", "#2f5d6b", "#a07a45", "#3f4584", "#55386b", "#3d6050"];
        var random = new Random(seed);
        easel.Inked(Box(left, 200, 300, 590, 6), "#150e1c", "#46303a", 16);
        // Five shelves, at 316 to 780. They are 116 apart and 12 thick, so 104 is free and the
        // tallest book, 94, fits.
        for (var shelf = 316; shelf < 800; shelf += 116)
        {
            // The condition draws the next book's width and ends the shelf when that book would
            // pass left + 292. The rejected width is still taken from the random sequence, so it
            // affects the shelves below.
            for (float x = left + 12, width; (width = random.Between(13, 27)) + x < left + 292; x += width + 1.5f)
            {
                var height = random.Between(62, 94);
                // Next(6) has to match the number of covers.
                easel.Fill(Box(x, shelf - height, width, height, 2), Brush.Vertical(shelf - 150, shelf, "#150e1c",
                    covers[random.Next(6)]));
                easel.Stroke(
                    $"M{x + 3} {shelf - height + 13} h{width - 6} M{x + 3} {shelf - 14} h{width - 6}", Palette.Gold + "70", 1.5f);
            }
            easel.Fill(Box(left, shelf, 300, 12), "#553a42");
        }
    }

    private static void Telescope(Easel easel)
    {
        easel.Fill(Oval(1000, 850, 150, 16), Brush.Soft("#00000080", 8));
        easel.Stroke("M1000 600 L900 845 M1000 600 L1100 845 M1000 600 V860 M945 735 H1055", "#20151f", 13);
        easel.At(1000, 570, degrees: 30, paint: () =>
        {
            // The tubes lie along x and are turned by 30 degrees, which points the wide end up to
            // the left, into the window. They go from thin to thick and overlap by 8 to 10, so
            // each thicker tube hides the end of the one before.
            foreach (var (x, length, radius) in new[] { (150, 70, 11), (50, 110, 23), (-220, 280, 34), (-262, 50, 43) })
            {
                var brass = Brush.Vertical(-radius, radius, "#8a6a3a", "#f6dfa0", "#b48a48", "#4a3426");
                easel.Inked(Box(x, -radius, length, radius * 2, 4), brass, "#20151f", 2);
            }
        });
        easel.Inked(Circle(1000, 596, 22), Brush.Radial(994, 588, 30, "#f6dfa0", "#6a4c2c"), "#20151f", 3);
    }
}
