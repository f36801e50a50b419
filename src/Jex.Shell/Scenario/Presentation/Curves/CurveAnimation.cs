using System.Collections;

namespace Vorla;

/// <summary>Raised with the animation at its start, at its steps and at its end.</summary>
public class CurveAnimationEvent : EventList<CurveAnimation>;

/// <summary>Plays a value from a curve, stretched over a duration.</summary>
public class CurveAnimation : Component
{
    [Authored] private Curve curve = Curve.Linear(0, 0, 1, 1);
    [Authored] private CurveAnimationEvent onStart = new();
    [Authored] private CurveAnimationEvent onUpdate = new();
    [Authored] private CurveAnimationEvent onComplete = new();

    private Routine? currentCoroutine;
    private int runCount;

    public Curve Curve => curve;

    public float Delay { get; set; }

    public float Duration { get; set; } = 1;

    public bool UnscaledTime { get; set; } = true;

    public float Value { get; private set; }

    /// <summary>True from the start of a run, its delay included, until it completes or its object is switched off.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the delay ended.</summary>
    public float CurrentAnimationTime { get; private set; }

    // These two hide the frame callbacks of the same names, which a curve animation has no use for.
    public new CurveAnimationEvent OnStart => onStart;

    public new CurveAnimationEvent OnUpdate => onUpdate;

    public CurveAnimationEvent OnComplete => onComplete;

    public float Time => TimeUtil.GetTime(UnscaledTime);

    public float DeltaTime => TimeUtil.GetDeltaTime(UnscaledTime);

    private double Now => Clock.Now(UnscaledTime);

    public void PlayAnimation() => PlayAnimation(null, null);

    /// <summary>Starts from the beginning; a run in progress is dropped without its completion.</summary>
    public void PlayAnimation(Action<float>? onUpdate, Action? onComplete)
    {
        StopRoutine(currentCoroutine);
        var run = ++runCount;
        IsPlaying = SceneObject.ActiveInHierarchy;
        var routine = StartRoutine(Run(run, onUpdate, onComplete));
        if (run == runCount && IsPlaying)
            currentCoroutine = routine;
    }

    public float LerpValue(float from, float to) => Scalar.Lerp(from, to, Value);

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
            IsPlaying = false;
    }

    private IEnumerator Run(int run, Action<float>? stepCallback, Action? completeCallback)
    {
        for (var delayStart = Now; Now - delayStart < Delay;)
            yield return null;

        Value = curve.Evaluate(0);
        onStart.Invoke(this);
        for (var start = Now; (CurrentAnimationTime = (float)(Now - start)) < Duration;)
        {
            Step(CurrentAnimationTime * curve.EndTime / Duration);
            yield return null;
        }

        Step(curve.EndTime);
        completeCallback?.Invoke();
        onComplete.Invoke(this);

        // A completion may have started the next run.
        if (run == runCount)
            (IsPlaying, currentCoroutine) = (false, null);

        void Step(float curveTime)
        {
            Value = curve.Evaluate(curveTime);
            stepCallback?.Invoke(Value);
            onUpdate.Invoke(this);
        }
    }
}
