namespace Jex.Runtime.Canvas;

/// <summary>A handle whose place and length show which part of some content is in view.</summary>
public class Scrollbar : TrackControl
{
    private const float SmallestHandle = 0.05f;

    [Authored]
    private float value;

    /// <summary>From 0 at the start of the direction to 1 at its end.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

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
        get => value * (1 - HandleLength) + HandleLength / 2;
        set
        {
            if (HandleLength < 1)
                Value = (value - HandleLength / 2) / (1 - HandleLength);
        }
    }

    private float HandleLength => Scalar.Clamp(Size, SmallestHandle, 1);

    public void SetWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void Step(float sign) => Value += sign / 10;

    protected override void ShowValue() => Span(Handle, HandleCentre - HandleLength / 2, HandleCentre + HandleLength / 2);

    private void Set(float newValue, bool notify)
    {
        newValue = Scalar.Clamp(newValue, 0, 1);
        if (newValue == value)
            return;

        value = newValue;
        ShowValue();
        if (notify)
            ValueChanged.Invoke(value);
    }
}
