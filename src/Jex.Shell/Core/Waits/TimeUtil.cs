using System.Collections;

namespace Vorla;

/// <summary>Game time or unscaled time, chosen by a flag.</summary>
public static class TimeUtil
{
    public static float GetTime(bool unscaled) => (float)Clock.Now(unscaled);

    public static float GetDeltaTime(bool unscaled) => Clock.Delta(unscaled);

    public static Task WaitForSeconds(bool unscaled, float seconds, CancellationToken token) =>
        Frames.Delay((int)(seconds * 1000), unscaled, token);

    public static IEnumerator WaitForSeconds(bool unscaled, float seconds)
    {
        yield return new WaitSeconds(seconds, unscaled);
    }

    /// <summary>How much of a duration has passed, from 0 to 1; a duration of 0 is over at once.</summary>
    internal static float Progress(float time, float duration) => duration == 0 ? 1 : Scalar.Clamp01(time / duration);
}
