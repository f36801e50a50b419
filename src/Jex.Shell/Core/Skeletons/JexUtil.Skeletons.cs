/*
 * Fades a skeleton's alpha by a routine that runs on the character itself and moves its colour a
 * step per frame.
 */
using System.Collections;

namespace Jex;

public static partial class JexUtil
{
    public static Routine FadeSpine(this SkeletonPlayer character, float targetAlpha, float duration) =>
        character.StartRoutine(CorFadeSpine(character, targetAlpha, duration));

    public static IEnumerator CorFadeSpine(SkeletonPlayer character, float targetAlpha, float duration)
    {
        var start = character.Skeleton.Color;
        var end = start.WithAlpha(targetAlpha);
        // The loop below doesn't run for such a duration, so the end colour is set here and
        // nothing divides by zero.
        if (duration <= 0)
            character.Skeleton.Color = end;

        var elapsed = 0f;
        while (elapsed < duration && character.Exists())
        {
            elapsed += Clock.DeltaTime;
            character.Skeleton.Color = Color.Lerp(start, end, elapsed / duration);
            yield return null;
        }
    }
}
