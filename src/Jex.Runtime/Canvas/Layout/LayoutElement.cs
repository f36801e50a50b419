namespace Jex.Runtime.Canvas;

/// <summary>Overrules the room that its object asks of layouts. A negative value leaves that wish as it is.</summary>
[Requires(typeof(RectTransform))]
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>The parent's layout group neither places this object nor keeps room for it.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); } = -1;

    public float MinHeight { get; set => Change(ref field, value); } = -1;

    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void MarkDirty() => Layouts.MarkDirty(RectTransform);

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        MarkDirty();
    }
}
