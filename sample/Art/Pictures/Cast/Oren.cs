/*
 * Supplies Figure's layers for an old man, replacing the head, mouth and brows as well as hair and
 * clothes. The beard belongs to the head layer, so it hangs over the coat but lies beneath the
 * mouth, which must therefore clear a patch for itself. Spectacles and cap belong to the front
 * hair and so cover the eyes. Moving the face means checking these layers against one another.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The old astronomer: a white beard, spectacles and a scholar's cap.</summary>
public sealed class Oren : Figure
{
    /// <summary>
    /// Strands append "70" as opacity, so this must stay a seven-character colour, as must
    /// CoatLine.
    /// </summary>
    private const string HairLine = "#7c7c98";
    private const string CoatLine = "#1c142e";

    protected override string Skin => "#f2cfb2";
    protected override string SkinShade => "#d8a48c";
    protected override string Brow => "#f6f4f8";
    protected override (string Dark, string Light) Iris => ("#28385c", "#8cb0d8");
    /// <summary>
    /// Small enough for the lenses: the lashes run from about 250 to 289, and the lens from 242 to
    /// 304.
    /// </summary>
    protected override float EyeScale => 0.66f;

    public override void BackHair(Easel easel) => Shaded(easel,
        "M320 96 C230 96 200 150 198 210 C196 250 180 274 172 290 L194 286 C190 310 184 324 176 336 L260 350 H380 L464 336 " +
        "C456 324 450 310 446 286 L468 290 C460 274 444 250 442 210 C440 150 410 96 320 96 Z",
        Brush.Vertical(120, 350, "#f2f0f6", "#b4b4cc"), HairLine);

    public override void Body(Easel easel)
    {
        const string Coat = "M276 340 C220 366 164 380 148 446 C128 540 112 640 104 730 H278 C270 600 270 460 276 340 Z";
        // The waistcoat is one plain box; the coat halves painted later cover its sides.
        Shaded(easel, Box(250, 340, 140, 390), Brush.Vertical(400, 720, "#8a4050", "#54283c"), CoatLine);
        easel.Inked(Box(250, 640, 140, 36), "#c89a50", "#5c3e22");
        foreach (var y in new[] { 560, 604 })
            easel.Inked(Circle(Middle, y, 6), Palette.Gold, "#5c3e22", 1.5f);
        easel.BothSides(Middle, () =>
        {
            easel.Inked(Coat, Brush.Vertical(370, 720, "#57488e", "#2c2454"), CoatLine);
            easel.Fill("M190 470 Q172 600 172 730 H190 Q184 600 190 470 Z", CoatLine + "70");
            // The lapel overlaps the coat's front edge, so it has to follow the coat.
            easel.Inked("M280 332 L232 352 C222 470 230 610 238 730 H284 C276 600 276 460 280 332 Z", "#242050", CoatLine);
            // The trim is the lapel's outer edge moved 7 to the right.
            easel.Stroke("M239 356 C229 470 237 610 245 730", Palette.Gold, 2.5f);
            easel.Stroke("M256 520 L266 566 L254 612 L268 668", Palette.Gold + "80", 1.2f);
            // The stars sit on the corners of the faint line before it, forming a constellation;
            // move a corner and its star together.
            easel.Fill(Sparkle(256, 520, 8) + Sparkle(266, 566, 6) + Sparkle(254, 612, 9) + Sparkle(268, 668, 6), Palette.Gold);
        });
    }

    public override void Head(Easel easel)
    {
        const string Beard =
            "M222 240 C232 278 256 292 284 290 H356 C384 292 408 278 418 240 C432 300 424 360 398 410 L394 392 C384 444 362 480 338 500 " +
            "L334 486 L320 524 L306 486 L302 500 C278 480 256 444 246 392 L242 410 C216 360 208 300 222 240 Z";
        // The base head comes first, because the beard must cover its cheeks and chin.
        base.Head(easel);
        easel.BothSides(Middle, () => easel.Stroke("M244 244 l-10 -3 M244 250 l-9 4 M258 268 q14 6 28 -1", "#b8806c", 1.5f));
        easel.Stroke("M284 178 q36 -8 72 0 M294 188 q26 -5 52 0", "#c8907a", 1.5f);
        Shaded(easel, Beard, Brush.Vertical(260, 520, "#fdfcff", "#cfcfe2"), HairLine);
        easel.BothSides(Middle, () => easel.Stroke("M246 312 Q246 356 262 396 M278 346 Q280 410 302 462 M308 360 Q306 410 314 450", HairLine + "70", 1.6f));
    }

    public override void Mouth(Easel easel, Expression expression, float open = 0)
    {
        // The beard has already covered this area, so skin is painted back before the mouth.
        easel.Fill(Oval(Middle, 314, 22, 14), SkinShade);
        // The base mouth is drawn 11 lower, at 314 instead of 303, in the middle of that patch and
        // clear of the moustache's centre.
        easel.At(0, 11, () => base.Mouth(easel, expression, open));
        easel.BothSides(Middle, () =>
            easel.Inked(
                "M320 286 C296 274 274 290 264 306 C258 314 250 316 242 314 C262 332 302 320 320 300 Z", "#fdfcff", HairLine, 2));
        // The nose comes after the moustache and covers the top of the place where its halves
        // meet.
        easel.Inked(
            "M310 258 C308 270 300 274 302 282 C306 294 334 294 338 282 C340 274 332 270 330 258", "#f0bca0", "#b8806c", 2);
    }

    public override void FrontHair(Easel easel)
    {
        easel.BothSides(Middle, () =>
        {
            easel.Inked("M246 150 C214 164 204 210 210 252 L220 232 L226 250 C226 214 234 184 256 160 Z", "#f2f0f6", HairLine, 2);
            // The lens colours are nearly transparent, so the eyes painted earlier show through.
            easel.Inked(
                Circle(273, 246, 31), Brush.Linear(250, 220, 296, 272, "#ffffff40", "#ffffff00", "#bfe4ff28"), "#b4863f", 3.5f);
            // The bridge ends at 320, where it joins its mirrored half; the other stroke runs from
            // the lens towards the ear.
            easel.Stroke("M304 242 Q312 234 320 235 M242 242 L222 232", "#b4863f", 3.5f);
        });
        Shaded(easel, "M218 150 C196 110 216 62 300 52 C392 42 452 92 422 150 Z", Brush.Vertical(50, 150, "#5c4c98", "#342a62"),
            CoatLine);
        // The band follows the crown so that it hides the crown's lower edge.
        easel.Inked("M214 140 Q320 104 426 140 L424 170 Q320 136 216 170 Z", "#242050", CoatLine);
        easel.Stroke("M216 163 Q320 129 424 163", Palette.Gold, 2);
        // Two large arcs of radius 22 and 17 share their end points, and the space between them is
        // the crescent.
        easel.Inked("M326 106 A22 22 0 1 0 340 140 A17 17 0 1 1 326 106 Z", Palette.Gold, "#8a5a24", 1.5f);
    }

    public override void Brows(Easel easel, Expression expression)
    {
        // Using the shared heights keeps his expressions in step with the cast's. The outer ends
        // hang 12 lower and the shape is thicker; a normal brow starts at 218 and ends at 200. The
        // outline sets the white hair off from the skin.
        var (outer, inner) = BrowHeights(expression);
        easel.BothSides(Middle, () => easel.Inked(
            $"M232 {outer + 12} Q256 {(outer + inner) / 2 - 20} 302 {inner - 3} l-2 11 Q266 {(outer + inner) / 2} 232 {outer + 12} Z",
            Brow, HairLine, 1.6f));
    }
}
