namespace Jex.Runtime.Canvas;

/// <summary>A handle whose place and length show which part of some content is in view; its value runs from 0 to 1.</summary>
public class Scrollbar : TrackControl
{
    private const float SmallestHandle = 0.05f;

    /// <summary>The share of the content that is in view.</summary>
    public float Size
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowValue();
        }
    } = 0.2f;

    protected override float HandleCentre
    {
        get => Value * (1 - HandleLength) + HandleLength / 2;
        set
        {
            if (HandleLength < 1)
                Value = (value - HandleLength / 2) / (1 - HandleLength);
        }
    }

    private float HandleLength => Scalar.Clamp(Size, SmallestHandle, 1);

    protected override float Confine(float wanted) => Scalar.Clamp01(wanted);

    protected override void Step(float sign) => Value += sign / 10;

    protected override void ShowValue() => Span(Handle, HandleCentre - HandleLength / 2, HandleCentre + HandleLength / 2);
}
