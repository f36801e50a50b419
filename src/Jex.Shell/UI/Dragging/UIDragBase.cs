/*
 * Keeps an ordered list of transforms and turns the potential, begin and end moments of a drag
 * into events keyed by DragStateType. The first entry is the main target. Movement itself is left
 * to the OnDrag of a subclass, and this class raises no event for it.
 */
namespace Jex;

public enum DragStateType
{
    Begin,
    End,
    Potential,
}

/// <summary>A component that moves other objects while it is dragged, and announces the moments of a drag.</summary>
public abstract class UIDragBase : AsyncEventBase<DragStateType, PointerEvent>,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    [Authored]
    private List<Transform?> targets = [];

    public List<Transform?> Targets => targets;

    /// <summary>The first target.</summary>
    public Transform? MainTarget
    {
        // A destroyed first entry reads as null, like an empty list; the second entry does not
        // take its place.
        get => targets.Count > 0 ? targets[0].OrNull() : null;
        set => ReplaceMainTarget(value);
    }

    public void AddTarget(Transform? target) => targets.Add(target);

    public void ReplaceMainTarget(Transform? target)
    {
        // With targets A and B, replacing by C gives C, B, whereas InsertMainTarget would give C,
        // A, B.
        if (targets.Count > 0)
            targets[0] = target;
        else
            targets.Add(target);
    }

    public void InsertMainTarget(Transform? target) => targets.Insert(0, target);

    public void RemoveTarget(Transform? target) => targets.Remove(target);

    public void ClearTargets() => targets.Clear();

    public bool IsMainTarget(Transform? target) => target.Exists() && target == MainTarget;

    public abstract void OnDrag(PointerEvent eventData);

    public virtual void OnInitializePotentialDrag(PointerEvent eventData) => ExecuteEvents(DragStateType.Potential, eventData);

    public virtual void OnBeginDrag(PointerEvent eventData) => ExecuteEvents(DragStateType.Begin, eventData);

    public virtual void OnEndDrag(PointerEvent eventData) => ExecuteEvents(DragStateType.End, eventData);
}
