namespace Jex;

/// <summary>
/// Moves its target by the screen pixels that it is dragged, within limits that widen with the target's scale. Every limit is
/// a pair: the lowest and the highest anchored position.
/// </summary>
public class UGUIDragBoundary : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public RectTransform? Target;

    // The limits at a scale of 1.
    public Vector2 MinBoundaryX;
    public Vector2 MinBoundaryY;

    // The outermost limits that scaling can lead to.
    public Vector2 MaxBoundaryX;
    public Vector2 MaxBoundaryY;

    /// <summary>The pinch that scales the same target, if there is one.</summary>
    public UGUIScaleBoundary? ScaleBoundary;

    public Action<PointerEvent>? BeginDragAction;
    public Action<PointerEvent>? EndDragAction;

    // The limits in force.
    public Vector2 NowBoundaryX;
    public Vector2 NowBoundaryY;

    public bool IsCanDrag => Target.Exists() && ScaleBoundary.OrNull() is not { IsZoom: true };

    /// <summary>Fits the limits to the target's scale. The target stays where it is until it is dragged.</summary>
    public void ByScaleChangeBoundary()
    {
        NowBoundaryX = Within(MinBoundaryX * Target!.LocalScale.X, MaxBoundaryX);
        NowBoundaryY = Within(MinBoundaryY * Target.LocalScale.Y, MaxBoundaryY);
    }

    public void ResetDrag() => Target!.AnchoredPosition = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent eventData) => BeginDragAction?.Invoke(eventData);

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (!IsCanDrag)
            return;

        // Only the lower horizontal limit is widened by half the target.
        var wanted = Target!.AnchoredPosition + eventData.Delta;
        var halfWidth = 0.5f * Target.LocalScale.X * Target.GetWidth();
        Target.AnchoredPosition = new Vector2(
            Scalar.Clamp(wanted.X, NowBoundaryX.X - halfWidth, NowBoundaryX.Y),
            Scalar.Clamp(wanted.Y, NowBoundaryY.X, NowBoundaryY.Y));
    }

    public virtual void OnEndDrag(PointerEvent eventData) => EndDragAction?.Invoke(eventData);

    protected override void OnStart()
    {
        (NowBoundaryX, NowBoundaryY) = (MinBoundaryX, MinBoundaryY);
        if (!ScaleBoundary.Exists())
            return;

        NowBoundaryX *= Target!.LocalScale.X;
        NowBoundaryY *= Target.LocalScale.Y;
        ScaleBoundary.ScaleEndAction = ByScaleChangeBoundary;
    }

    private static Vector2 Within(Vector2 limits, Vector2 outermost) =>
        new(MathF.Max(limits.X, outermost.X), MathF.Min(limits.Y, outermost.Y));
}
