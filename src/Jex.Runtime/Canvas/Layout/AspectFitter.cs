/*
 * Derives one side of the rectangle from the other, or both from the parent's size, so that width
 * divided by height equals Ratio. It reports that it sizes itself, so Layouts runs it before
 * controllers that arrange children inside the rectangle. Arrange does not look at the axis and
 * does the same work on both passes.
 */
namespace Jex.Runtime.Canvas;

public enum AspectMode
{
    WidthSetsHeight,
    HeightSetsWidth,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public sealed class AspectFitter : LayoutController
{
    public AspectMode Mode { get; set => Change(ref field, value); } = AspectMode.FitInParent;

    public float Ratio { get; set => Change(ref field, value); } = 1;

    protected internal override bool SizesItself => true;

    private Vector2 ParentSize => (RectTransform.Parent as RectTransform)?.Size ?? Vector2.Zero;

    protected internal override void Arrange(Axis axis)
    {
        // Returns before dividing by the ratio; the rectangle keeps its size.
        if (Ratio <= 0)
            return;

        if (Mode == AspectMode.WidthSetsHeight)
            RectTransform.SetSizeAlong(1, RectTransform.Size.X / Ratio);
        else if (Mode == AspectMode.HeightSetsWidth)
            RectTransform.SetSizeAlong(0, RectTransform.Size.Y * Ratio);
        else if (RectTransform.Parent is RectTransform)
            FitToParent(ParentSize);
    }

    // Stretching with the parent makes each of its changes a change of this rectangle, which is then fitted again.
    private void FitToParent(Vector2 parent)
    {
        // In a parent of 200 by 100 with ratio 1, fitting matches the height and gives 100 by 100,
        // while covering matches the width and gives 200 by 200.
        var matchesWidth = parent.X < parent.Y * Ratio == (Mode == AspectMode.FitInParent);
        var size = matchesWidth ? new Vector2(parent.X, parent.X / Ratio) : new Vector2(parent.Y * Ratio, parent.Y);
        RectTransform.AnchorMin = Vector2.Zero;
        RectTransform.AnchorMax = Vector2.One;
        RectTransform.AnchoredPosition = Vector2.Zero;
        // With the anchors on the parent's corners, SizeDelta is the difference from the parent's
        // size.
        RectTransform.SizeDelta = size - parent;
    }
}
