namespace Vorla;

/// <summary>Maps a normalised time through the curve of an <see cref="EaseType"/>.</summary>
public static class Easing
{
    // The runtime lists its shapes in the same order.
    public static float GetCurve01(float time01, EaseType type) => ((Ease)type).Apply(time01);

    public static float GetCurve(float start, float end, float time01, EaseType type) =>
        float.Lerp(start, end, GetCurve01(time01, type));
}
