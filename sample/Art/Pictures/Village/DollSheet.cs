/*
 * Lays a doll's body parts side by side in one picture and writes a text file telling where each
 * lies in the picture and on the doll. Both happen in one pass: while Write puts the text
 * together, PaintSlots paints the parts through Add, and the Part that Add returns supplies the
 * region and centre for the text. Painting counts y downwards from the feet, so heights are
 * negative there, while the text counts them upwards. Slot, bone and picture names have to match
 * those in DollMotions.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>Paints a doll's parts onto a sheet, and writes the skeleton that joins them.</summary>
/// <remarks>Parts are painted where they sit on the doll, which stands on the origin and faces right.</remarks>
public sealed class DollSheet(Easel easel, Doll doll)
{
    private const string Line = "#1c1830";
    private const string Boots = "#54322c";
    private const string InShade = "color: \"#b4b0c8\"";

    /// <summary>
    /// Sheet columns used so far, gaps included. The shadow, 112 wide, starts at column 1 and
    /// leaves 113 here, so the hair starts at 114.
    /// </summary>
    private int filled;

    /// <summary>
    /// Evaluating the text inside the callback is what paints the sheet. With the lantern, the
    /// parts end at column 1126 of 1140, so another part needs a wider sheet. The text names the
    /// picture after the doll, so picturePath must end in that name.
    /// </summary>
    public static void Write(Doll doll, string picturePath) => Easel.Paint(picturePath, 1140, 310, easel => File.WriteAllText(
        Path.ChangeExtension(picturePath, ".skeleton"),
        $"""
        # Made by sample/Art.
        picture: ./{doll.Name}.png
        pixelsPerUnit: {DollMotions.PixelsPerUnit}
        mix: 0.15
        {DollMotions.Bones}
        {new DollSheet(easel, doll).PaintSlots()}
        {DollMotions.Animations(doll.CarriesLantern)}

        """));

    private string PaintSlots()
    {
        var shadow = Add(-56, 14, 112, 28, () => easel.Fill(Oval(0, 0, 42, 7), Brush.Soft("#05081aa0", 4)));
        var hair = Add(-100, 334, 200, doll.HairLength < 1 ? 290 : 170, () => AsFigure(BackHair));
        // The region ends ten units below the hem, leaving room for its curve and outline: a hem
        // at 60 gives a height of 152, from 202 down to 50.
        var coat = Add(-60, 202, 120, 212 - (int)doll.Hem, Coat);
        var arm = Add(-18, 192, 36, 100, Arm);
        var leg = Add(-14, 112, 28, 104, Leg);
        var boot = Add(-16, 28, 46, 32, () => easel.Inked("M-11 -24 H11 V-17 Q26 -14 25 -1 H-12 Z", Boots, Line, 2));
        var open = Add(-84, 346, 170, 260, () => Head(eyes: 1, mouth: 0));
        var blink = Add(-84, 346, 170, 260, () => Head(eyes: 0, mouth: 0));
        var speak = Add(-84, 346, 170, 260, () => Head(eyes: 1, mouth: 0.8f));

        // Listed from back to front. Both sides share one painting of arm, leg and boot: only the
        // centre shifts, and the far side is tinted darker. The boot's centre, 7, becomes 18 for
        // the far foot and -4 for the near one.
        List<string> slots =
        [
            $"shadow: {{bone: root, {shadow.At(0)}}}",
            $"hair: {{bend: [crown, locks], {hair.At(0)}}}",
            $"farArm: {{bend: [farArm, farElbow], {arm.At(DollMotions.ArmSpread)}, {InShade}}}",
            $"farLeg: {{bend: [farLeg, farKnee], {leg.At(DollMotions.LegSpread)}, {InShade}}}",
            $"farFoot: {{{boot.At(DollMotions.LegSpread)}, {InShade}}}",
            $"nearLeg: {{bend: [nearLeg, nearKnee], {leg.At(-DollMotions.LegSpread)}}}",
            $"nearFoot: {{{boot.At(-DollMotions.LegSpread)}}}",
            $"coat: {{bend: [collar, hem], {coat.At(0)}}}",
            $"nearArm: {{bend: [nearArm, nearElbow], {arm.At(-DollMotions.ArmSpread)}}}",
            $"head: {{pictures: {{open: {{{open.At(0)}}}, blink: {{{blink.At(0)}}}, speak: {{{speak.At(0)}}}}}}}",
        ];
        // The same flag goes to DollMotions.Animations, so the slot and the motions of the lantern
        // come and go together.
        if (doll.CarriesLantern)
        {
            var lantern = Add(-32, 116, 64, 84, () => easel.At(0, -76, () => Props.Lantern(easel), 0.22f));
            slots.Add($"lantern: {{{lantern.At(DollMotions.ArmSpread)}}}");
            slots.Add($"light: {{bone: lantern, picture: builtin:UI/glow.png, at: [{DollMotions.ArmSpread}, 72], scale: 1.2, " +
                      "color: \"#ffc46b70\", blend: Additive}");
        }
        return "slots:\n  " + string.Join("\n  ", slots);
    }

    /// <param name="top">The height of the part's upper edge above the ground.</param>
    private Part Add(int left, int top, int width, int height, Action paint)
    {
        var part = new Part(filled + 1, width, height, new Vector2(left + width / 2f, top - height / 2f));
        // Puts the doll's origin where the part's upper left corner meets the region's corner; the
        // box keeps paint out of the neighbouring parts.
        easel.Within(Box(part.X, 1, width, height), () => easel.At(part.X - left, 1 + top, paint));
        filled += width + 1;
        return part;
    }

    /// <summary>
    /// Halves a portrait figure and centres it on x = 2, with its upper edge 354 above the ground.
    /// </summary>
    private void AsFigure(Action paint) => easel.At(2 - Figure.Width / 4f, -354, paint, scale: 0.5f);

    private void BackHair()
    {
        // Stretches about y = 72, so the hair there stays put while its ends move: at a length of
        // 0.5, y = 272 lands on 172.
        easel.Canvas.Scale(1, doll.HairLength, 0, 72);
        easel.Canvas.Translate(-8, 0);
        if (doll.Hairdo is null)
            doll.Face.BackHair(easel);
        else
            doll.Hairdo.PaintBack(easel);
    }

    // The features sit a little to the right, which turns the face the way that the doll walks.
    private void Head(float eyes, float mouth) => AsFigure(() =>
    {
        doll.Face.Head(easel);
        easel.At(12, 0, () =>
        {
            doll.Face.Eyes(easel, Expression.Normal, eyes);
            doll.Face.Mouth(easel, Expression.Normal, mouth);
        });
        easel.At(5, 0, () => (doll.Hairdo is null ? doll.Face.FrontHair : (Action<Easel>)doll.Hairdo.PaintFront)(easel));
    });

    private void Coat()
    {
        // A lower hem flares wider: 60 gives 44 to each side, 0 gives 54.
        var (hem, flare) = (-doll.Hem, 54 - doll.Hem / 6);
        var coat = $"M-18 -194 C-36 -186 -30 -140 {-flare} {hem} Q0 {hem + 14} {flare - 4} {hem} C28 -140 36 -186 20 -194 Z";
        easel.Fill(coat, doll.Coat);
        easel.Within(coat, () =>
        {
            easel.Inked($"M4 -196 H16 L32 {hem + 12} H-6 Z", doll.Front, Line + "90", 1.5f);
            easel.Stroke($"M{-flare} {hem - 7} Q0 {hem + 7} {flare} {hem - 7}", Palette.Gold, 2.5f);
            easel.Inked(Box(-40, -128, 80, 11), "#3e2622", Line, 1.5f);
            easel.Stroke(Box(6, -129, 13, 13, 3), Palette.Gold, 2.5f);
            easel.Wash(Brush.Linear(-44, 0, 20, 0, "#14103070", "#14103000"));
        });
        // The outline comes after the trim and shading, which would otherwise cover its inner
        // half.
        easel.Stroke(coat, Line, 2);
        if (doll.Cape is null)
            return;
        easel.Inked("M-18 -196 Q-40 -188 -44 -152 Q-8 -144 10 -178 Q22 -154 40 -154 Q36 -188 20 -196 Z", doll.Cape, Line, 2);
        easel.Inked(Circle(10, -175, 5.5f), Palette.Gold, "#6a4420", 1.5f);
    }

    private void Arm()
    {
        // The hand goes first so that the cuff overlaps it. The sleeve's round top is centred on
        // 174, the height of the arm bone, and so keeps its outline there as the arm turns.
        easel.Inked(Circle(0, -108, 9.5f), "#fde3cf", "#a86a62", 1.5f);
        easel.Inked("M-9 -174 a9 9 0 0 1 18 0 L12 -116 Q0 -111 -12 -116 Z", doll.Coat, Line, 2);
        easel.Stroke("M-10 -121 Q0 -117 10 -121", Palette.Gold, 2);
    }

    private void Leg()
    {
        // The boot's shaft belongs to the leg and overlaps the separate foot by 12 units, which
        // covers the joint when the ankle bends.
        easel.Inked("M-11 -100 a11 10 0 0 1 22 0 L9 -14 H-9 Z", doll.Legs, Line, 2);
        easel.Inked(Box(-11, -36, 22, 24, 3), Boots, Line, 2);
    }

    private readonly record struct Part(int X, int Width, int Height, Vector2 Centre)
    {
        public string At(float shift) => $"region: [{X}, 1, {Width}, {Height}], at: [{Centre.X + shift}, {Centre.Y}]";
    }
}
