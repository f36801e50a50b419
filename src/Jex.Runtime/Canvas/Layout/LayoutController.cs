namespace Jex.Runtime.Canvas;

/// <summary>Sizes or places its own rectangle or its children whenever something that bears on them has changed.</summary>
[Requires(typeof(RectTransform))]
public abstract class LayoutController : Component
{
    /// <summary>Controllers that size their own rectangle run before those that arrange children inside it.</summary>
    protected internal virtual bool SizesItself => false;

    /// <summary>Runs for the horizontal axis, then for the vertical one.</summary>
    protected internal abstract void Arrange(Axis axis);

    protected void MarkDirty()
    {
        if (IsActiveAndEnabled)
            Layouts.MarkDirty(RectTransform);
    }

    /// <summary>Stores a setting and asks for a new layout if it differs.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnRectChanged() => MarkDirty();

    protected override void OnParentChanged() => MarkDirty();
}
