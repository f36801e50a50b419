using System.Collections;

namespace Jex;

/// <summary>One item of a <see cref="HorizontalDragSwapGroup"/>.</summary>
public class HorizontalDragSwapItem : Component, IComparable<HorizontalDragSwapItem>,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver
{
    private const float SettleSeconds = 0.2f;

    /// <summary>The slot that it had at the group's last refresh.</summary>
    public int OriginIndex;

    /// <summary>The slot that it has now.</summary>
    public int Index;

    /// <summary>Counts from 1 in the order in which the group found its items.</summary>
    public int Uid;

    // The range of anchored x in which it can be dragged.
    public float PosMin;
    public float PosMax;

    /// <summary>Asked to pick the item up (true) or to drop it; answers whether it did.</summary>
    public Func<HorizontalDragSwapItem, bool, bool>? DragItemSelectedAction;

    /// <summary>For the caller's own use.</summary>
    public Vector2 DragOffset;

    /// <summary>The position of its slot.</summary>
    public Vector2 Pos;

    private RectTransform? rect;
    private int? draggingPointer;
    private Routine? settling;

    /// <summary>The rectangle that is moved.</summary>
    public new virtual RectTransform RectTransform
    {
        get
        {
            if (rect is null)
                (rect, Pos) = (base.RectTransform, base.RectTransform.AnchoredPosition);
            return rect;
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (DragItemSelectedAction?.Invoke(this, true) != true)
            return;

        draggingPointer = eventData.PointerId;
        StopRoutine(settling);
        settling = null;
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (eventData.PointerId != draggingPointer)
            return;

        var position = RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition = position with { X = Scalar.Clamp(position.X + eventData.Delta.X, PosMin, PosMax) };
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (eventData.PointerId == draggingPointer)
            LetGo();
    }

    public virtual void OnDrop(PointerEvent eventData)
    {
    }

    /// <summary>1 when this item is to the right of the other, else -1.</summary>
    public virtual int CompareTo(HorizontalDragSwapItem? other) =>
        other is null || RectTransform.AnchoredPosition.X > other.RectTransform.AnchoredPosition.X ? 1 : -1;

    /// <summary>Settles into <see cref="Pos"/>.</summary>
    public void TweenPosition()
    {
        StopRoutine(settling);
        if (SceneObject.ActiveInHierarchy)
            settling = StartRoutine(Settle());
        else
            EndSettling();
    }

    protected override void OnDisable()
    {
        if (SceneObject.IsDestroyRequested)
            return;

        // A disabled item is not told that its drag has ended, and the group would hold it for good.
        if (draggingPointer is not null)
            LetGo();

        // Deactivation ends the routine, wherever that has got to.
        if (settling is not null && !SceneObject.ActiveInHierarchy)
            EndSettling();
    }

    private void LetGo()
    {
        draggingPointer = null;
        DragItemSelectedAction?.Invoke(this, false);
    }

    private IEnumerator Settle()
    {
        var moved = RectTransform;
        for (var remaining = SettleSeconds; remaining > 0;)
        {
            yield return null;
            remaining -= Clock.DeltaTime;
            moved.AnchoredPosition = Vector2.Lerp(moved.AnchoredPosition, Pos, Scalar.Clamp01(remaining / SettleSeconds));
        }

        EndSettling();
    }

    private void EndSettling() => (RectTransform.AnchoredPosition, settling) = (Pos, null);
}
