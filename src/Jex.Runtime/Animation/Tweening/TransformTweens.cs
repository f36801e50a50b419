/*
 * Builds tweens through Tweens.To, which reads the start value at the tween's first step rather
 * than at the call; the target lets Tweens.Kill and Pause find them.
 */
namespace Jex.Runtime.Animation;

/// <summary>Tweens of a transform, with the transform as their target.</summary>
public static class TransformTweens
{
    public static Tween TweenScale(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.LocalScale, scale => transform.LocalScale = scale, end, seconds).WithTarget(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.LocalPosition, at => transform.LocalPosition = at, end, seconds).WithTarget(transform);

    /// <summary>
    /// Rereads the position at every step and replaces only X, so a Y that other code changes
    /// meanwhile is kept.
    /// </summary>
    public static Tween TweenAnchoredX(this RectTransform rect, float end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, seconds)
            .WithTarget(rect);
}
