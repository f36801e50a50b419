using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>The wisp, a flame with a face: the skeleton of a 2D model, whose mouth opens by any amount.</summary>
public sealed class WispModel : IArtwork
{
    private const float Middle = Figure.Width / 2f;
    private const string Ink = "#5a2418";

    private const string Flame =
        "M320 470 C250 470 216 422 218 372 C220 330 244 312 240 268 C262 280 274 296 276 312 C278 250 330 232 318 160 " +
        "C372 200 388 256 376 304 C388 298 398 284 400 268 C418 300 422 336 422 372 C424 422 390 470 320 470 Z";

    public string Name => "wisp";

    public void Make(Studio studio)
    {
        using var sheet = new PartSheet();
        sheet.Save(studio.Content("Pictures/Characters/Wisp.skeleton"), $$"""
            bones:
              body: {at: [0, -100]}
              tip: {parent: body, at: [0, 50]}
              glow: {parent: body, at: [0, -10]}
              eyes: {parent: body, at: [0, -20]}
              lids: {parent: eyes, at: [0, -24]}
              mouth: {parent: body, at: [0, -50]}
            slots:
              glow: {blend: Additive, scale: 4, {{sheet.Add(easel => easel.Glow(Middle, 370, 64, Palette.Lamplight, 0.9f))}}}
              flame: {bend: [body, tip], {{sheet.Add(Body)}}}
              eyes:
                bone: lids
                pictures:
                  open: {{{sheet.Add(OpenEyes)}}}
                  glad: {{{sheet.Add(GladEyes)}}}
              lips: {bone: mouth, {{sheet.Add(easel => easel.Stroke("M306 410 q14 10 28 0", Ink, 3.5f))}}}
              mouth: {color: "#ffffff00", {{sheet.Add(Mouth)}}}
            animations:
              idle:
                bones:
                  body: {move: [[0, 0, 0], [1.5, 0, 16], [3, 0, 0]]}
                  tip: {rotate: [[0, -7], [0.75, 7], [1.5, -5], [2.25, 8], [3, -7]]}
                  glow: {scale: [[0, 1], [0.7, 1.08], [1.6, 0.96], [2.3, 1.06], [3, 1]]}
                  lids: {scale: [[0, 1, 1], [2.4, 1, 1], [2.48, 1, 0.1], [2.6, 1, 1]]}
              dance:
                bones:
                  body:
                    move: [[0, -24, 0], [0.3, 0, 44, OutQuad], [0.6, 24, 0, InQuad], [0.9, 0, 44, OutQuad], [1.2, -24, 0, InQuad]]
                    rotate: [[0, 8], [0.6, -8], [1.2, 8]]
                  tip: {rotate: [[0, 0], [0.3, 16], [0.9, -16], [1.2, 0]]}
              calm.exp3:
                slots:
                  eyes: {show: [[0, open]]}
              glad.exp3:
                slots:
                  eyes: {show: [[0, glad]]}
              amazed.exp3:
                bones:
                  eyes: {scale: [[0, 1.15, 1.35]]}
              mouth:
                ease: Linear
                bones:
                  mouth: {scale: [[0, 1, 1], [0.1, 1, 1], [0.11, 1, 0.25], [1, 1, 1.2]]}
                slots:
                  lips: {alpha: [[0, 1], [0.11, 0, Step]]}
                  mouth: {alpha: [[0, 0], [0.11, 1, Step]]}
            """);
    }

    private static void Body(Easel easel)
    {
        easel.Inked(Flame, Brush.Vertical(160, 470, "#f0703c", "#ffa84c", Palette.Lamplight), "#b4502c");
        easel.Within(Flame, () => easel.Fill(Oval(Middle, 400, 80, 72), Brush.Soft("#fff4cc", 16)));
        easel.BothSides(Middle, () => easel.Fill(Oval(262, 408, 16, 9), Brush.Soft("#f58a8a90", 4)));
    }

    private static void OpenEyes(Easel easel) => easel.BothSides(Middle, () =>
    {
        easel.Fill(Oval(284, 380, 10, 15), Ink);
        easel.Fill(Circle(286, 374, 4), Palette.White);
    });

    private static void GladEyes(Easel easel) => easel.BothSides(Middle, () => easel.Stroke("M271 385 q13 -20 26 0", Ink, 5));

    private static void Mouth(Easel easel)
    {
        const string Shape = "M303 410 H337 C337 446 303 446 303 410 Z";
        easel.Inked(Shape, "#8c3544", Ink, 2);
        easel.Within(Shape, () => easel.Fill(Oval(Middle, 436, 12, 9), "#ee8c90"));
    }
}
