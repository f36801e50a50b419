/*
 * Supplies the colours, hair and clothes that Figure.Paint asks for, and leaves the head, eyes,
 * mouth and brows to the base class. Clothes are built from the inside out: shirt, neck, bodice,
 * skirt and belt, then the cloak and its clasp. Paths use Figure's 640 by 720 space, and several
 * trims and shadows are shifted copies of an edge, so they must move with it.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The young lamplighter: an auburn bob and a teal cloak.</summary>
public sealed class Mira : Figure
{
    /// <summary>
    /// Must stay in the seven-character form, because FrontHair appends an opacity to it.
    /// </summary>
    private const string HairLine = "#5a2420";
    private const string CloakLine = "#10303c";

    protected override string Brow => "#6e2c22";
    protected override (string Dark, string Light) Iris => ("#1c4a40", "#7fd8a0");

    public override void BackHair(Easel easel) => Shaded(easel,
        "M320 72 C220 72 186 150 188 230 C189 280 176 316 196 346 L206 330 C214 354 240 364 262 362 H378 " +
        "C400 364 426 354 434 330 L444 346 C464 316 451 280 452 230 C454 150 420 72 320 72 Z",
        Brush.Vertical(100, 360, "#b4542f", "#6e2c26"), HairLine);

    public override void Body(Easel easel)
    {
        // This piece of cloak lies behind the neck, so it comes before shirt and neck.
        Shaded(easel, "M236 400 C216 350 270 340 320 350 C370 340 424 350 404 400 Z", "#1d5a68", CloakLine);
        // The garments run on to 730, past the picture's height of 720, so no outline shows along
        // the bottom.
        Shaded(easel, "M250 400 H390 L430 730 H210 Z", Brush.Vertical(400, 720, "#f6ecd8", "#cdbfae"), "#6a5a58");
        Neck(easel);
        easel.Inked("M262 520 Q320 548 378 520 L384 660 H256 Z", Brush.Vertical(520, 660, "#7c4c38", "#54322c"), "#34201e");
        easel.Stroke(
            "M306 546 L334 566 L306 586 L334 606 L306 626 M334 546 L306 566 L334 586 L306 606 L334 626", "#e6cfa0", 2.5f);
        easel.Inked("M236 676 H404 L420 730 H220 Z", "#2c3466", "#161a38");
        // The belt spans 648 to 678 and hides the gap between the bodice, which ends at 660, and
        // the skirt, which starts at 676.
        easel.Inked(Box(236, 648, 168, 30, 4), "#3e2622", "#22141a");
        easel.Stroke(Box(302, 646, 36, 34, 6), Palette.Gold, 5);

        const string Cloak =
            "M314 424 C280 410 270 392 262 384 C216 396 190 412 178 462 C160 540 140 640 128 730 H250 C252 620 272 500 314 424 Z";
        const string Cape = "M320 428 C290 418 274 396 268 374 C220 388 188 404 176 452 L162 522 C210 548 286 500 320 428 Z";
        easel.BothSides(Middle, () =>
        {
            easel.Inked(Cloak, Brush.Vertical(420, 720, "#26818a", "#174a60"), CloakLine);
            easel.Within(Cloak, () =>
            {
                easel.Fill("M200 520 Q186 630 176 730 H200 Q200 620 200 520 Z M236 520 Q218 640 220 730 H232 Z", "#0c2c4050");
                // This is the cape's lower edge moved down by 8, so the blurred line reads as the
                // shadow of the cape painted over it.
                easel.Stroke("M162 530 C210 556 286 508 320 436", Brush.Soft("#0c2c4090", 6), 16);
                // The gold trim is the cloak's front edge moved 9 to the left; change both
                // together.
                easel.Stroke("M241 730 C243 620 263 500 305 424", Palette.Gold, 3);
            });
            easel.Inked(Cape, Brush.Vertical(380, 530, "#4cb8b4", "#2a8890"), CloakLine);
            easel.Within(Cape, () => easel.Stroke("M162 511 C208 536 280 492 313 424", Palette.Gold, 3));
            easel.Fill(Sparkle(206, 494, 10) + Sparkle(244, 478, 7), Palette.Gold);
        });
        easel.Glow(Middle, 430, 44, Palette.Lamplight, 0.6f);
        // The clasp covers the point where the two halves of the cape meet. Its gradient is
        // centred up and to the left, on the moonlit side.
        easel.Inked(Circle(Middle, 430, 17), Brush.Radial(314, 424, 24, "#fff0c0", "#c8923e"), "#6a4420", 2);
        easel.Fill(Sparkle(Middle, 430, 13), Palette.White);
    }

    public override void FrontHair(Easel easel)
    {
        const string Fringe =
            "M320 74 C232 74 198 140 202 220 C203 270 212 312 244 338 C232 300 228 250 236 200 C240 186 246 176 252 166 " +
            "C252 184 256 198 264 210 C270 188 280 168 294 150 C294 178 302 204 320 222 C322 196 330 172 344 152 " +
            "C350 176 362 196 380 208 C380 194 382 180 386 168 C394 178 400 190 404 202 C412 250 408 300 396 338 " +
            "C428 312 437 270 438 220 C442 140 408 74 320 74 Z";
        // The loose tuft goes first so the fringe hides its root.
        easel.Inked("M322 78 C316 46 342 28 372 36 C348 42 336 56 334 80 Z", "#c8683a", HairLine, 2);
        Shaded(easel, Fringe, Brush.Vertical(80, 330, "#d87a44", "#b4542f", "#8a3a28"), HairLine);
        // The clip holds the blurred sheen and the strands, some of which run near the edge,
        // inside the hair.
        easel.Within(Fringe, () =>
        {
            easel.Stroke("M226 150 Q320 92 414 150", Brush.Soft("#ffd0a080", 5), 13);
            easel.Stroke("M310 84 Q262 112 252 166 M316 86 Q298 112 294 150 M326 86 Q342 114 344 152 M334 84 Q378 114 386 168 " +
                         "M250 110 Q212 170 220 280 M390 110 Q428 170 420 280", HairLine + "70", 1.6f);
        });
        // The pin is painted last, unmirrored, so it sits on one side only.
        easel.Inked(Sparkle(408, 168, 22, 0.2f), Palette.Gold, "#8a5a24", 1.5f);
    }
}
