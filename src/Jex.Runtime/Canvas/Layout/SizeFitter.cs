namespace Jex.Runtime.Canvas;

public enum FitMode
{
    None,
    Minimum,
    Preferred,
}

/// <summary>Gives its rectangle the size that the object's text, picture or layout group asks for.</summary>
public sealed class SizeFitter : LayoutController
{
    public FitMode Horizontal { get; set => Change(ref field, value); }

    public FitMode Vertical { get; set => Change(ref field, value); }

    protected internal override bool SizesItself => true;

    protected internal override void Arrange(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (mode == FitMode.None)
            return;
        var wish = Layouts.Measure(RectTransform, axis);
        RectTransform.SetSizeAlong((int)axis, mode == FitMode.Minimum ? wish.Minimum : wish.Preferred);
    }
}
