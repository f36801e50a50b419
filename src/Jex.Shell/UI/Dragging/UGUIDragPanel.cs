/*
 * Adds the pointer's movement in each drag event to the target's anchored position, and hands the
 * start and end of the drag to two optional actions.
 */
namespace Jex;

/// <summary>Moves its target by the screen pixels that it is dragged, without limits.</summary>
public class UGUIDragPanel : Selectable,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver
{
    public RectTransform? Target;
    public Action<PointerEvent>? BeginDragAction;
    public Action<PointerEvent>? EndDragAction;

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => BeginDragAction?.Invoke(eventData);

    public virtual void OnDrag(PointerEvent eventData)
    {
        // Without an existing target nothing moves, yet the begin and end actions still run.
        if (Target.Exists())
            Target.AnchoredPosition += eventData.Delta;
    }

    public virtual void OnEndDrag(PointerEvent eventData) => EndDragAction?.Invoke(eventData);

    public virtual void OnDrop(PointerEvent eventData)
    {
    }
}
