namespace Jex.Runtime.Animation;

/// <summary>Fades of canvas groups and graphics, with the faded component as their target.</summary>
public static class CanvasTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, end, seconds).WithTarget(group);

    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Color.A, alpha => graphic.Color = graphic.Color with { A = alpha }, end, seconds)
            .WithTarget(graphic);
}
