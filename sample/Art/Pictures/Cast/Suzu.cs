/*
 * Supplies the hair, robe and colours that Figure.Paint asks for, keeping the base head, eyes,
 * mouth and brows. The long hair is split in two: the mass behind is painted before the body, and
 * the fringe with its side locks after the face, so the robe and face lie between them. Glows are
 * painted just before the object they surround, which keeps that object crisp.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>A fallen star in a girl's shape: long silver hair and a robe of night sky.</summary>
public sealed class Suzu : Figure
{
    /// <summary>
    /// Strands add their own opacity to this, so it must stay a seven-character colour; the same
    /// holds for RobeLine.
    /// </summary>
    private const string HairLine = "#6a6ca6";
    private const string RobeLine = "#43467e";

    protected override string Skin => "#fff0e6";
    protected override string SkinShade => "#ecc6c4";
    protected override string Brow => "#7c7cb4";
    protected override (string Dark, string Light) Iris => ("#8a4c18", "#ffdc78");
    protected override float EyeScale => 1.06f;

    public override void BackHair(Easel easel)
    {
        const string Hair =
            "M320 72 C222 72 190 146 190 236 C190 360 150 470 132 570 C124 620 134 660 156 690 L160 650 C172 686 196 704 220 710 H420 " +
            "C444 704 468 686 480 650 L484 690 C506 660 516 620 508 570 C490 470 450 360 450 236 C450 146 418 72 320 72 Z";
        // The same outline, blurred, goes first; the hair then covers all but the halo around its
        // edge.
        easel.Fill(Hair, Brush.Soft("#a8e8ff70", 16));
        Shaded(easel, Hair, Brush.Vertical(90, 700, "#dfe2f8", "#a4a8dc", "#a6b8ea", "#9ce0e6"), HairLine);
        easel.BothSides(Middle, () => easel.Stroke("M210 260 C206 380 164 500 156 620 M228 330 C216 400 196 460 184 520",
            HairLine + "70", 1.6f));
    }

    public override void Body(Easel easel)
    {
        const string Sleeve = "M262 392 C226 400 208 416 202 456 C192 540 172 640 160 730 H290 L270 480 Z";
        easel.BothSides(Middle, () =>
        {
            // The sleeve darkens towards the bottom, so the gold stars near its hem stand out.
            easel.Inked(Sleeve, Brush.Vertical(420, 720, "#fbf9ff", "#c8ccf2", "#3c4898"), RobeLine);
            easel.Stroke("M232 500 Q220 620 212 730", RobeLine + "50", 2);
            easel.Fill(Sparkle(196, 672, 11) + Sparkle(228, 700, 7) + Sparkle(226, 636, 5), Palette.Gold);
        });
        // The front panel comes after the sleeves and covers their inner edges.
        Shaded(easel, "M284 378 L246 400 C244 470 256 520 262 570 L246 730 H394 L378 570 C384 520 396 470 394 400 L356 378 Z",
            Brush.Vertical(400, 720, "#fffdff", "#e6e4fa", "#8c94d4"), RobeLine);
        // The shared neck is wider than this collar, so it is clipped to a V that ends at 432.
        easel.Within("M290 300 V380 L320 432 L350 380 V300 Z", () => Neck(easel));
        easel.Inked("M294 366 L276 380 C290 420 306 444 326 466 L338 446 C316 422 302 396 294 366 Z", "#5560b0", RobeLine, 2);
        // Painted second, this band crosses over the first; swapping them would reverse the
        // overlap.
        easel.Inked("M346 366 L364 380 C348 440 316 500 282 548 H260 C300 490 334 430 346 366 Z", "#5560b0", RobeLine, 2);
        // The trim runs inside the upper band, so it has to follow that band's curve.
        easel.Stroke("M355 376 C340 436 308 496 272 546", Palette.Gold, 1.5f);
        // The sash starts at 540 and covers the band's lower end at 548.
        easel.Inked(Box(254, 540, 132, 68, 7), Brush.Vertical(540, 608, "#2c3478", "#1a2050"), "#12163a");
        // The cord's loops and its hanging end all meet at 320, 574, just above the bell.
        easel.Stroke("M254 574 H386 M320 574 C280 540 272 596 320 574 C360 540 368 596 320 574 M320 574 Q306 620 310 660",
            Palette.Rose, 4);
        easel.Glow(324, 600, 54, Palette.Gold, 0.7f);
        // The bell goes over the cord; the off-centre gradient lights it from the upper left, and
        // the two strokes after it cut its slot.
        easel.Inked(Circle(324, 598, 16), Brush.Radial(318, 592, 22, "#fff6d0", "#d09c44"), "#7a5220", 2);
        easel.Stroke("M309 596 H339 M324 604 V613", "#7a5220", 2);
    }

    public override void FrontHair(Easel easel)
    {
        // The outline includes the side locks, which reach down to 500, so the gradient runs that
        // far too.
        const string Fringe =
            "M320 74 C234 74 200 140 202 224 C204 320 222 400 208 500 C232 470 246 410 242 340 C238 290 232 240 240 192 " +
            "L246 206 C250 192 254 180 260 168 C260 184 264 198 270 208 C278 196 284 178 290 160 C292 182 298 202 308 216 L316 184 L326 218 " +
            "C338 202 346 182 350 160 C356 178 362 196 370 208 C376 198 380 184 380 168 C386 180 390 192 394 206 L400 192 " +
            "C408 240 402 290 398 340 C394 410 408 470 432 500 C418 400 436 320 438 224 C440 140 406 74 320 74 Z";
        Shaded(easel, Fringe, Brush.Vertical(80, 500, "#fdfdff", "#dcdff8", "#c4caf0", "#b4e4f0"), HairLine);
        // Sheen and strands are clipped to the fringe, so they cannot mark the face between the
        // locks.
        easel.Within(Fringe, () =>
        {
            easel.Stroke("M226 156 Q320 104 414 156", Brush.Soft("#ffffffe0", 4), 11);
            easel.BothSides(Middle, () =>
                easel.Stroke("M312 84 Q268 112 260 168 M317 86 Q296 116 290 160 M256 104 Q212 170 222 300 Q230 380 224 440",
                    HairLine + "60", 1.5f));
        });
        // The circlet's band comes before its stars, which cover it where they sit.
        easel.Stroke("M222 142 Q320 56 418 142", Palette.Gold, 3);
        // The pairs are mirrored by hand: 268 and 372 lie 52 from the middle, 226 and 414 lie 94.
        // Keep these distances equal when moving a star.
        foreach (var (x, y, radius) in new[] { (320, 97, 22), (268, 110, 11), (372, 110, 11), (226, 138, 8), (414, 138, 8) })
        {
            // The glow grows with the star, to 52.8 for the largest.
            easel.Glow(x, y, radius * 2.4f, Palette.Gold, 0.7f);
            easel.Inked(Sparkle(x, y, radius, 0.18f), "#fff0b8", "#c8963e", 1.2f);
        }
    }
}
