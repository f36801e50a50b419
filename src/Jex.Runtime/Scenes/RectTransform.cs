namespace Jex.Runtime.Scenes;

/// <summary>A transform with a rectangle that hangs from anchors in its parent's rectangle. Changes apply at once.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    internal RectTransform()
    {
    }

    /// <summary>The rectangle in the transform's own space, with the pivot at the origin.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>Where the pivot lies, measured from its matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The rectangle's size; setting it keeps the anchors.</summary>
    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    public Vector3 AnchoredPosition3D
    {
        get => anchoredPosition.WithZ(LocalPosition.Z);
        set
        {
            AnchoredPosition = value.XY;
            MoveTo(LocalPosition with { Z = value.Z });
        }
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY - AnchorPoint;
            MoveTo(value);
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>Sets the width (axis 0) or the height (axis 1), keeping the anchors.</summary>
    public void SetSizeAlong(int axis, float size)
    {
        var delta = sizeDelta;
        delta[axis] = size - AnchorSpan[axis];
        SizeDelta = delta;
    }

    /// <summary>Makes the rectangle fill its parent.</summary>
    public void Stretch()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    internal override void CopyPose(Transform source)
    {
        base.CopyPose(source);
        if (source is not RectTransform rect)
            return;
        (anchorMin, anchorMax, pivot) = (rect.anchorMin, rect.anchorMax, rect.pivot);
        (anchoredPosition, sizeDelta) = (rect.anchoredPosition, rect.sizeDelta);
        FitToParent();
    }

    internal override void FitToParent()
    {
        MoveTo((AnchorPoint + anchoredPosition).WithZ(LocalPosition.Z));
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        if (SceneObject.ActiveInHierarchy)
            Hierarchy.NoteMove();
        for (var i = 0; i < ChildCount; i++)
            GetChild(i).FitToParent();
        SceneObject.Raise(Callback.RectChanged);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        FitToParent();
    }

    private void Change(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;
        slot = value;
        FitToParent();
    }
}
