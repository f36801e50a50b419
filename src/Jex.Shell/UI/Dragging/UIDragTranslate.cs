namespace Jex;

/// <summary>Puts its targets under the finger.</summary>
public class UIDragTranslate : UIDragBase
{
    /// <summary>The other targets sit on the main one, instead of each following the finger by itself.</summary>
    public bool AtTheSamePoint = true;

    public bool DragWithOffset = true;

    /// <summary>Added to the finger's position, in the units of a target's parent.</summary>
    public Vector2 Offset;

    public override void OnDrag(PointerEvent eventData)
    {
        if (AtTheSamePoint)
            OnDragAtTheSamePoint(eventData);
        else
            OnDragNotAtTheSamePoint(eventData);
    }

    protected virtual void OnDragAtTheSamePoint(PointerEvent eventData)
    {
        if (MainTarget is not { } main)
            return;

        main.LocalPosition = CalculateLocalPosition(main, eventData).WithZ();
        foreach (var target in Targets)
        {
            if (target.Exists() && target != main)
                target.Position = main.Position;
        }
    }

    protected virtual void OnDragNotAtTheSamePoint(PointerEvent eventData)
    {
        foreach (var target in Targets)
        {
            if (target.Exists())
                target.LocalPosition = CalculateLocalPosition(target, eventData).WithZ();
        }
    }

    /// <summary>Where the finger is in the space of the target's parent.</summary>
    protected virtual Vector2 CalculateLocalPosition(Transform target, PointerEvent eventData)
    {
        CanvasSpace.ScreenToLocal(target.Parent!, eventData.Position, eventData.PressCamera, out var local);
        return DragWithOffset ? local + Offset : local;
    }
}
