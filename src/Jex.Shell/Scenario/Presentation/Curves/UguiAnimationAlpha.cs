/*
 * Interpolates a graphic's alpha between two ends that are fixed once per play, so the fade's own
 * changes to the alpha do not shift its range.
 */
namespace Vorla;

/// <summary>Fades a graphic along the curve.</summary>
public class UguiAnimationAlpha : UguiAnimation
{
    private float lerpFrom;
    private float lerpTo;

    public float From { get; set; }

    public float To { get; set; }

    public float By { get; set; }

    private float Alpha
    {
        // Without a graphic this reads as 0, and setting it does nothing.
        get => TargetGraphic?.Color.A ?? 0;
        set => TargetGraphic?.Color = TargetGraphic.Color.WithAlpha(value);
    }

    protected override void StartAnimation()
    {
        (lerpFrom, lerpTo) = Type switch
        {
            AnimationType.To => (Alpha, To),
            AnimationType.From => (From, Alpha),
            AnimationType.FromTo => (From, To),
            _ => (0, By),
        };
        // Comes after the switch, because From needs the alpha as it was before this write.
        Alpha = lerpFrom;
    }

    protected override void UpdateAnimation(float value) =>
        Alpha = LerpValue(lerpFrom, lerpTo) + (Type == AnimationType.By ? Alpha : 0);
}
