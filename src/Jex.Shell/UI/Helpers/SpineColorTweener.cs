/*
 * Fades a skeleton's colour linearly in a routine run by its player, starting from the colour
 * captured in the constructor.
 */
using System.Collections;

namespace Jex;

/// <summary>Fades a skeleton from its present colour to another.</summary>
public class SpineColorTweener
{
    public SkeletonPlayer Spine;
    public float Duration;
    public Color StartColor;
    public Color EndColor;

    private readonly Skeleton? skeleton;
    private float remaining;

    public SpineColorTweener(SkeletonPlayer spine, Color endColor, float duration)
    {
        Spine = spine;
        skeleton = spine.Skeleton;
        StartColor = skeleton?.Color ?? Color.White;
        EndColor = endColor;
        // The time left is set only here, so calling Start again after a finished fade changes
        // nothing.
        remaining = Duration = duration;
    }

    public Routine Start() => Spine.StartRoutine(Fade());

    private IEnumerator Fade()
    {
        while (remaining > 0 && skeleton is not null)
        {
            // Stopping at 0 makes the last step land on EndColor; with Duration 2 and 0.5 left, a
            // quarter of the difference remains.
            remaining = MathF.Max(0, remaining - Clock.DeltaTime);
            skeleton.Color = EndColor + (StartColor - EndColor) * (remaining / Duration);
            yield return null;
        }
    }
}
