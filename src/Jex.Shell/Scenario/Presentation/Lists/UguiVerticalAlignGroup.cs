namespace Vorla;

/// <summary>Stacks its children downwards or upwards.</summary>
public class UguiVerticalAlignGroup : UguiAlignGroup
{
    public float paddingTop;
    public float paddingBottom;
    public AlignDirection direction;

    public enum AlignDirection
    {
        TopToBottom,
        BottomToTop,
    }

    private bool IsUpwards => direction == AlignDirection.BottomToTop;

    public override void Reposition()
    {
        if (Transform.ChildCount == 0)
            return;

        var offset = IsUpwards ? paddingBottom : -paddingTop;
        var total = 0f;
        foreach (var child in Transform.Children)
            total += AlignChild(child.RectTransform, ref offset) + space;
        LayoutRectTransorm(total + paddingTop + paddingBottom - space);
    }

    /// <summary>Puts the child's leading edge at the offset, moves the offset past it and returns the child's height.</summary>
    protected virtual float AlignChild(RectTransform child, ref float offset)
    {
        var edge = IsUpwards ? 0 : 1;
        child.AnchorMin = child.AnchorMin with { Y = edge };
        // Unlike the horizontal group, this one moves the pivot to the edge where stacking starts: a row whose height changes
        // after the layout, as wrapped text does, then grows away from the rows before it rather than into them.
        child.Pivot = child.AnchorMax = child.AnchorMax with { Y = edge };
        CustomChild(child, offset);

        var height = child.Size.Y * MathF.Abs(child.LocalScale.Y);
        child.AnchoredPosition = child.AnchoredPosition with { Y = offset };
        offset += (IsUpwards ? 1 : -1) * (height + space);
        return height;
    }

    protected virtual void LayoutRectTransorm(float totalSize)
    {
        if (isAutoResize)
            RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = totalSize };
        CustomLayoutRectTransform();
    }

    protected virtual void CustomChild(RectTransform child, float offset)
    {
    }

    protected virtual void CustomLayoutRectTransform()
    {
    }
}
