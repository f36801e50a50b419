namespace Jex;

/// <summary>An item of a reorderable row that is dragged by a handle: its events move another rectangle.</summary>
public class HorizontalDragSwapTargetItem : HorizontalDragSwapItem
{
    public RectTransform TargetRect = null!;

    public override RectTransform RectTransform => TargetRect;
}
