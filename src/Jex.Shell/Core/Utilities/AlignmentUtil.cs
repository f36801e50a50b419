/*
 * Places a rect in its parent's normalised space, where x runs from the left and y from the
 * bottom. SetAnchorsValue looks up one point and uses it for both anchors, except when stretching.
 */
namespace Vorla;

/// <summary>Where something sits in its parent.</summary>
public enum Alignment
{
    Center, TopLeft, TopCenter, TopRight, LeftCenter, RightCenter, BottomLeft, BottomCenter, BottomRight,
    Custom, StretchByParent, None,
}

/// <summary>Turns an <see cref="Alignment"/> into anchors.</summary>
public static class AlignmentUtil
{
    /// <summary>
    /// Custom, None and StretchByParent fall through to the centre, as Center does.
    /// </summary>
    public static Vector2 GetAlignmentValue(Alignment alignment) => alignment switch
    {
        Alignment.TopLeft => new(0, 1),
        Alignment.TopCenter => new(0.5f, 1),
        Alignment.TopRight => new(1, 1),
        Alignment.LeftCenter => new(0, 0.5f),
        Alignment.RightCenter => new(1, 0.5f),
        Alignment.BottomLeft => new(0, 0),
        Alignment.BottomCenter => new(0.5f, 0),
        Alignment.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    public static Vector2 GetAnchorValue(Alignment alignment, Vector2 point) =>
        alignment == Alignment.StretchByParent ? Vector2.One : point;

    public static void SetAnchorsValue(RectTransform? rect, Alignment alignment)
    {
        if (!rect.Exists())
            return;
        var point = GetAlignmentValue(alignment);
        // Stretching needs the anchors apart, at (0, 0) and (1, 1); equal anchors pin the rect to
        // one point.
        rect.AnchorMin = alignment == Alignment.StretchByParent ? Vector2.Zero : point;
        rect.AnchorMax = GetAnchorValue(alignment, point);
    }
}
