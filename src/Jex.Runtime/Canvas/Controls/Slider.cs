namespace Jex.Runtime.Canvas;

/// <summary>A value in a range, shown by a fill and a handle; without interaction it is a progress bar.</summary>
public class Slider : TrackControl
{
    /// <summary>Stretched over the part of its parent that the value covers.</summary>
    public RectTransform? Fill;

    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    [Authored]
    private float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(Min, Max, value);
        set => Value = Min + (Max - Min) * value;
    }

    protected override RectTransform? Track => base.Track ?? Fill?.Parent as RectTransform;

    protected override float HandleCentre
    {
        get => NormalizedValue;
        set => NormalizedValue = value;
    }

    public void SetWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void Step(float sign) => Value += sign * (WholeNumbers ? 1 : (Max - Min) / 10);

    protected override void ShowValue()
    {
        Span(Fill, 0, NormalizedValue);
        Span(Handle, NormalizedValue, NormalizedValue);
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Scalar.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, Min, Max);
        if (newValue == value)
            return;

        value = newValue;
        ShowValue();
        if (notify)
            ValueChanged.Invoke(value);
    }
}
