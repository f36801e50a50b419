namespace Jex.Runtime.Canvas;

/// <summary>A value in a range, shown by a fill and a handle; without interaction it is a progress bar.</summary>
public class Slider : TrackControl
{
    /// <summary>Stretched over the part of its parent that the value covers.</summary>
    public RectTransform? Fill;

    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(Min, Max, Value);
        set => Value = Min + (Max - Min) * value;
    }

    protected override RectTransform? Track => base.Track ?? Fill?.Parent as RectTransform;

    protected override float HandleCentre
    {
        get => NormalizedValue;
        set => NormalizedValue = value;
    }

    protected override float Confine(float wanted) => Scalar.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);

    protected override void Step(float sign) => Value += sign * (WholeNumbers ? 1 : (Max - Min) / 10);

    protected override void ShowValue()
    {
        Span(Fill, 0, NormalizedValue);
        Span(Handle, NormalizedValue, NormalizedValue);
    }
}
