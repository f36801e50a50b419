/*
 * Paints a character as a stack of layers in one fixed 640 by 720 space. Paint calls the layers
 * from back to front; subclasses supply hair, body and colours, and may replace the head, mouth
 * and brows. Eyes and their lids are shared, steered by the colours and EyeScale. Paired features
 * are drawn for the left half only and mirrored about Middle, so their paths stay left of 320 or
 * meet there.
 */
using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>
/// Portraits turns these names into file names, so renaming one renames its pictures.
/// </summary>
public enum Expression { Normal, Smile, Sad, Surprised, Stern }

/// <summary>A character from the waist up, painted in layers that can also be stored apart and animated.</summary>
public abstract class Figure
{
    public const int Width = 640;
    public const int Height = 720;
    protected const float Middle = Width / 2f;
    protected const string Lash = "#2e1c2c";

    protected const string FaceOutline =
        "M222 190 C222 90 418 90 418 190 C420 250 410 284 380 310 C360 327 336 340 320 340 C304 340 280 327 260 310 C230 284 220 250 222 190 Z";

    /// <summary>
    /// The class name also names the picture files and folders.
    /// </summary>
    public string Name => GetType().Name;

    protected virtual string Skin => "#fde3cf";
    protected virtual string SkinShade => "#e9b3a2";
    protected abstract string Brow { get; }
    protected abstract (string Dark, string Light) Iris { get; }
    protected virtual float EyeScale => 1;

    /// <summary>All layers, from back to front.</summary>
    public void Paint(Easel easel, Expression expression, float eyesOpen = 1, float mouthOpen = 0)
    {
        // The order is what hides the joins: the head covers the top of the neck, the fringe
        // covers the forehead, and the brows come last so that hair never hides the expression.
        BackHair(easel);
        Body(easel);
        Head(easel);
        Eyes(easel, expression, eyesOpen);
        Mouth(easel, expression, mouthOpen);
        FrontHair(easel);
        Brows(easel, expression);
    }

    public abstract void BackHair(Easel easel);

    public abstract void Body(Easel easel);

    /// <summary>The fringe, and whatever else is worn in front of the face.</summary>
    public abstract void FrontHair(Easel easel);

    public virtual void Head(Easel easel)
    {
        // The ears go first so the face covers their inner halves.
        easel.BothSides(Middle, () => easel.Inked(Oval(222, 246, 13, 22), SkinShade, "#a86a62", 2));
        easel.Inked(FaceOutline, Skin, "#a86a62", 2);
        // The clip keeps the blurred fringe shadow and the blush from spilling over the cheeks'
        // edge.
        easel.Within(FaceOutline, () =>
        {
            easel.Fill(Oval(Middle, 150, 130, 62), Brush.Soft(SkinShade, 7));
            easel.BothSides(Middle, () => easel.Fill(Oval(258, 280, 23, 11), Brush.Soft("#f58a8a70", 7)));
        });
        easel.Stroke("M322 272 l-4 8 l4 2", "#c98d80", 2);
    }

    /// <param name="open">From 0, shut, to 1.</param>
    public void Eyes(Easel easel, Expression expression, float open = 1) => easel.BothSides(Middle, () =>
        easel.At(272, 244, scale: EyeScale, paint: () =>
        {
            // A smile shows curved, closed eyes whatever open says. Otherwise anything under 0.2
            // becomes a single shut lid instead of a very thin open eye.
            if (expression == Expression.Smile)
                easel.Fill("M-28 8 C-18 -16 14 -16 24 7 C12 -7 -14 -8 -28 8 Z", Lash);
            else if (open < 0.2f)
                easel.Fill("M-30 4 C-16 22 14 21 24 7 C12 15 -14 15 -30 4 Z", Lash);
            else
                OpenEye(easel, expression, open);
        }));

    public virtual void Brows(Easel easel, Expression expression)
    {
        // Both curves share their ends but bend differently, which gives the brow its thickness:
        // for heights 206 and 203 the control points lie at 193.5 and 200.5.
        var (outer, inner) = BrowHeights(expression);
        easel.BothSides(Middle, () =>
            easel.Fill(
                $"M246 {outer} Q270 {(outer + inner) / 2 - 11} 296 {inner} Q270 {(outer + inner) / 2 - 4} 246 {outer} Z", Brow));
    }

    /// <param name="open">From 0, at rest, to 1.</param>
    public virtual void Mouth(Easel easel, Expression expression, float open = 0)
    {
        // Half is half the width. As y grows downwards, a positive curve sags into a smile and a
        // negative one arches into a frown. Rest is how far the mouth stands open before any
        // speech.
        var (half, curve, rest) = expression switch
        {
            Expression.Smile => (17f, 7f, 0.6f),
            Expression.Sad => (11, -6, 0),
            Expression.Surprised => (9, -9, 0.6f),
            Expression.Stern => (12, -2, 0),
            _ => (13, 7, 0),
        };
        // Opening starts from the resting gap: a smile goes from 14.4 to 24, and is 19.2 at 0.5.
        // Expressions with a rest of 0 give exactly 0 when shut and get a plain line.
        var gap = 24 * float.Lerp(rest, 1, open);
        if (gap == 0)
        {
            easel.Stroke($"M{Middle - half} 303 q{half} {curve} {2 * half} 0", "#a4524f", 2.5f);
            return;
        }

        var shape = $"M{Middle - half} 301 q{half} {curve / 2} {2 * half} 0 c0 {gap} {-2 * half} {gap} {-2 * half} 0 Z";
        easel.Inked(shape, "#8c3544", "#7a3640", 1.5f);
        // The tongue's centre lies about at the mouth's lowest point, so the clip leaves only its
        // upper part.
        easel.Within(shape, () => easel.Fill(Oval(Middle, 302 + gap * 0.75f, half * 0.8f, gap / 3), "#ee8c90"));
    }

    /// <summary>
    /// Smaller numbers are higher on the face: Sad lifts the inner ends, Stern pulls them below the
    /// outer ones.
    /// </summary>
    protected static (float Outer, float Inner) BrowHeights(Expression expression) => expression switch
    {
        Expression.Sad => (212, 197),
        Expression.Surprised => (196, 191),
        Expression.Stern => (200, 216),
        _ => (206, 203),
    };

    protected void Neck(Easel easel) =>
        easel.Inked("M296 310 V362 Q290 380 262 390 L320 450 L378 390 Q350 380 344 362 V310 Z",
            Brush.Vertical(345, 385, SkinShade, Skin), "#a86a62", 2);

    /// <summary>Cloth or hair: filled, shaded on its right, and rimmed with moonlight on its left.</summary>
    protected static void Shaded(Easel easel, string shape, Brush fill, string line)
    {
        easel.Fill(shape, fill);
        easel.Within(shape, () =>
        {
            // The shading uses figure coordinates, not the shape's own, so light falls alike on
            // all pieces.
            easel.Wash(Brush.Linear(300, 0, 520, 0, "#14103000", "#14103048"));
            easel.At(
                5, 2, () => easel.Stroke(shape, Brush.Linear(130, 0, 330, 0, "#dfeaff70", "#dfeaff00") with { Blur = 2 }, 5));
        });
        // The outline comes last, covering the edges of fill and rim.
        easel.Stroke(shape, line, 2.5f);
    }

    private void OpenEye(Easel easel, Expression expression, float open)
    {
        var (outer, inner) = expression switch
        {
            Expression.Sad => (-10f, -24f),
            Expression.Surprised => (-30, -31),
            Expression.Stern => (-20, -9),
            _ => (-23, -25),
        };
        (outer, inner) = (float.Lerp(12, outer, open), float.Lerp(12, inner, open));
        // Only the upper lid moves, from 12 when shut to its height for the expression: a normal
        // eye at 0.5 has -5.5 and -6.5. The lower lid stays fixed.
        var white = $"M-26 2 C-20 {outer} 16 {inner} 23 0 C23 16 12 22 -1 22 C-15 22 -24 15 -26 2 Z";
        // A smaller iris shows more white, which makes the eye look startled.
        var size = expression == Expression.Surprised ? 0.82f : 1;

        easel.Fill(white, "#fffdfb");
        easel.Within(white, () =>
        {
            easel.Inked(Oval(1, 2, 15.5f * size, 20 * size), Brush.Vertical(-12, 20, Iris.Dark, Iris.Light), Iris.Dark, 1.5f);
            easel.Fill(Oval(1, 1, 7 * size, 10 * size), Lash);
            easel.Fill(Oval(1, 15, 8, 4), Brush.Soft("#ffffff80", 2));
            // The lid's shadow falls on iris and white, but must come before the highlights so
            // they stay bright.
            easel.Stroke($"M-26 2 C-20 {outer} 16 {inner} 23 0", "#40284840", 13);
            easel.Fill(Circle(-5, -5, 4.6f) + Circle(8, 9, 2), Palette.White);
        });
        // The lashes follow the same lid heights and are painted outside the clip, covering the
        // upper edge of the white.
        easel.Fill($"M-33 -1 L-27 -3 C-20 {outer - 6} 17 {inner - 6} 25 1 C16 {inner + 1} -19 {outer + 2} -25 8 Z", Lash);
        easel.Stroke("M-15 21 Q-2 25 11 21", "#8a565880", 1.5f);
    }
}
