/*
 * Steps a DicingImage through its atlas's patterns in list order, or backwards if reverse is set.
 * Play replaces the routine in progress with a new Run, which shows one pattern per frame interval
 * and lets wrapMode decide whether another pass follows.
 */
using System.Collections;

namespace Vorla;

/// <summary>Plays all patterns of the dicing image beside it as the frames of an animation.</summary>
public class DicingAnimation : Component
{
    [Authored] private bool playOnAwake;
    [Authored] private MotionPlayType wrapMode;
    [Authored] private bool reverse;
    [Authored] private float frameRate = 15;

    private Routine? run;

    public bool UnscaledTime { get; set; }

    public DicingImage Dicing => field ??= GetOrAddComponent<DicingImage>();

    /// <summary>Starts from the first frame; a run in progress is dropped without its completion.</summary>
    public void Play(Action? onComplete = null)
    {
        StopRoutine(run);
        run = StartRoutine(Run(onComplete));
    }

    protected override void OnCreate()
    {
        if (playOnAwake)
            Play();
    }

    private IEnumerator Run(Action? onComplete)
    {
        var frames = Dicing.DicingData?.GetPattenNameList() ?? [];
        if (reverse)
            frames.Reverse();

        // Without this check an empty list in a repeating mode would loop forever without
        // yielding.
        while (frames.Count > 0)
        {
            foreach (var frame in frames)
            {
                Dicing.ChangePattern(frame);
                yield return new WaitSeconds(1 / frameRate, UnscaledTime);
            }

            if (wrapMode == MotionPlayType.PingPong)
            {
                // The end frame is shown twice at each turn: A B C, then C B A.
                frames.Reverse();
            }
            else if (wrapMode != MotionPlayType.Loop)
            {
                if (wrapMode != MotionPlayType.Default)
                    EngineLog.Error("NotSupport");
                break;
            }
        }
        // Reached after a single pass, or at once when there are no frames; repeating modes do not
        // get here.
        onComplete?.Invoke();
    }
}
