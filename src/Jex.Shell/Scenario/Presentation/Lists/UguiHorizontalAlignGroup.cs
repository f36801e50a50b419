namespace Vorla;

/// <summary>Lines its children up rightwards or leftwards.</summary>
public class UguiHorizontalAlignGroup : UguiAlignGroup
{
    public float paddingLeft;
    public float paddingRight;
    public AlignDirection direction;

    public enum AlignDirection
    {
        LeftToRight,
        RightToLeft,
    }

    private bool IsRightwards => direction == AlignDirection.LeftToRight;

    public override void Reposition()
    {
        if (Transform.ChildCount == 0)
            return;

        var offset = IsRightwards ? paddingLeft : -paddingRight;
        var total = 0f;
        foreach (var child in Transform.Children)
            total += AlignChild(child.RectTransform, ref offset) + space;
        LayoutRectTransorm(total + paddingLeft + paddingRight - space);
    }

    /// <summary>Puts the child's leading edge at the offset, moves the offset past it and returns the child's width.</summary>
    protected virtual float AlignChild(RectTransform child, ref float offset)
    {
        // Unlike the vertical group, this one leaves the child's pivot where its template put it and shifts the position by
        // the pivot instead: items in a row often scale or turn about their centre (a pressed button, a spinning icon), which a
        // pivot moved to the edge would make them do about a corner. Content made for either group relies on its own rule.
        var (sign, edge) = IsRightwards ? (1, 0) : (-1, 1);
        child.AnchorMin = child.AnchorMin with { X = edge };
        child.AnchorMax = child.AnchorMax with { X = edge };
        CustomChild(child, offset);

        var width = child.Size.X * MathF.Abs(child.LocalScale.X);
        child.AnchoredPosition = child.AnchoredPosition with { X = offset + width * (child.Pivot.X - edge) };
        offset += sign * (width + space);
        return width;
    }

    protected virtual void LayoutRectTransorm(float totalSize)
    {
        if (isAutoResize)
            RectTransform.SizeDelta = RectTransform.SizeDelta with { X = totalSize };
        CustomLayoutRectTransform();
    }

    protected virtual void CustomChild(RectTransform child, float offset)
    {
    }

    protected virtual void CustomLayoutRectTransform()
    {
    }
}
