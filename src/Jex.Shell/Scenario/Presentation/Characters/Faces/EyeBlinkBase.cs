/*
 * Keeps a chain of routines going while the component is enabled: wait a random interval, blink,
 * then either blink once more or wait again. Each step starts the next through its completion
 * callback, so a CoEyeBlink that does not call onComplete ends the blinking until the component is
 * enabled again. Blink is the shared frame player that subclasses run on their own face part.
 */
using System.Collections;

namespace Vorla;

/// <summary>Blinks a character's eyes at random intervals, sometimes twice in a row.</summary>
public abstract class EyeBlinkBase : Component
{
    private bool hasStarted;

    public MinMaxFloat IntervalTime { get; set; } = new() { Min = 2, Max = 6 };

    /// <summary>The chance that a second blink follows.</summary>
    public float RandomDoubleEyeBlink { get; set; } = 0.2f;

    public float IntervalDoubleEyeBlink { get; set; } = 0.01f;

    public bool UnscaledTime { get; set; }

    public string EyeTag { get; set; } = "eye";

    public MiniAnimationData AnimationData { get; set; } = new();

    /// <summary>Takes the settings of an EyeBlink row; without one the eyes stay open.</summary>
    internal void Use(AdvEyeBlinkData? row)
    {
        AnimationData = row?.AnimationData ?? new();
        if (row is null)
            return;
        (IntervalTime.Min, IntervalTime.Max) = (row.IntervalMin, row.IntervalMax);
        (RandomDoubleEyeBlink, EyeTag) = (row.RandomDoubleEyeBlink, row.Tag);
    }

    protected override void OnStart()
    {
        hasStarted = true;
        StartWaiting();
    }

    protected override void OnEnable()
    {
        // The flag leaves the first start to OnStart; without it, an enable before that would set
        // a second chain going.
        if (hasStarted)
            StartWaiting();
    }

    protected override void OnDisable() => StopAllRoutines();

    protected abstract IEnumerator CoEyeBlink(Action onComplete);

    private protected IEnumerator Blink(IFacePart eyes, Action onComplete)
    {
        // A new record may bring another tag in mid-blink.
        var tag = EyeTag;
        // With no frames the loop is skipped, but Rest and onComplete still run, so the chain
        // survives until a row brings frames.
        foreach (var frame in AnimationData.DataList)
        {
            eyes.Show(tag, frame);
            yield return new WaitSeconds(frame.Duration, UnscaledTime);
        }
        eyes.Rest(tag);
        onComplete();
    }

    private void StartWaiting() => StartRoutine(BlinkAfter(IntervalTime.RandomRange(), OnEndBlink));

    private void OnEndBlink()
    {
        // At 0.2, about one blink in five is followed by another. That second blink completes into
        // StartWaiting instead of this method, so a third cannot follow directly.
        if (Dice.Value < RandomDoubleEyeBlink)
            StartRoutine(BlinkAfter(IntervalDoubleEyeBlink, StartWaiting));
        else
            StartWaiting();
    }

    private IEnumerator BlinkAfter(float seconds, Action onComplete)
    {
        yield return new WaitSeconds(seconds, UnscaledTime);
        yield return CoEyeBlink(onComplete);
    }
}
