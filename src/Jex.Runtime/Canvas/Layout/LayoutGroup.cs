namespace Jex.Runtime.Canvas;

/// <summary>Places its active children, in order, inside its padding.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> items = [];
    private int arrangedItems;

    public Insets Padding { get; set => Change(ref field, value); }

    public Anchor ChildAlignment { get; set => Change(ref field, value); }

    public abstract LayoutSize Measure(Axis axis);

    protected internal sealed override void Arrange(Axis axis)
    {
        Arrange(CollectItems(), axis);
        arrangedItems = Fingerprint();
    }

    protected abstract void Arrange(List<RectTransform> items, Axis axis);

    /// <summary>Notices children that came, went, swapped places or changed their size.</summary>
    internal void CheckItems()
    {
        if (Fingerprint() != arrangedItems)
            MarkDirty();
    }

    protected override void OnEnable()
    {
        CanvasSystem.Current.Groups.Add(this);
        base.OnEnable();
    }

    protected override void OnDisable() => CanvasSystem.Current.Groups.Remove(this);

    protected List<RectTransform> CollectItems()
    {
        items.Clear();
        foreach (var child in RectTransform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } item
                && item.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>The share of spare room that goes before the content, counted from the left or the top.</summary>
    protected float AlignmentOn(Axis axis) =>
        axis == Axis.Horizontal ? ChildAlignment.ToPivot().X : 1 - ChildAlignment.ToPivot().Y;

    /// <summary>Where content of the given length starts, counted from the left or the top.</summary>
    protected float StartOf(Axis axis, float length) =>
        Padding.Start(axis) + (RectTransform.Size[(int)axis] - Padding.Total(axis) - length) * AlignmentOn(axis);

    /// <summary>Anchors the item at the top left and gives it a stretch of the axis, counted from there.</summary>
    protected static void Place(RectTransform item, Axis axis, float start, float length)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.SizeDelta = item.SizeDelta.WithElement((int)axis, length);
        var position = axis == Axis.Horizontal ? start + length * item.Pivot.X : -start - length * (1 - item.Pivot.Y);
        item.AnchoredPosition = item.AnchoredPosition.WithElement((int)axis, position);
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        foreach (var child in RectTransform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } item)
                hash.Add((item.Id, item.SizeDelta, item.Pivot));
        }

        return hash.ToHashCode();
    }
}
