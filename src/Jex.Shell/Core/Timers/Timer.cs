using System.Collections;

namespace Vorla;

/// <summary>An event whose argument is the timer.</summary>
public class TimerEvent : EventList<Timer>;

/// <summary>
/// A delayed, timed run. Its completion callback runs exactly once: at the end, on cancelling, or on destruction.
/// </summary>
public class Timer : Component
{
    /// <summary>Every timer that has started, by id. The end of a story destroys those still alive and empties it.</summary>
    public static readonly Dictionary<int, Timer> AllTimerMap = [];

    public TimerEvent onStart = new();
    public TimerEvent onUpdate = new();
    public TimerEvent onComplete = new();

    [Authored] private bool autoStart;
    private Action<Timer>? callbackUpdate;
    private Action<Timer>? callbackComplete;
    private WaitTimer? currentRun;

    public float Duration { get; set; }
    public float Delay { get; set; }
    public bool Unscaled { get; set; }
    public bool AutoDestroy { get; set; }
    public float Time { get; private set; }
    public float Time01 { get; private set; }
    public float Time01Inverse => 1 - Time01;

    public void StartTimer(float duration, Action<Timer>? onUpdate, Action<Timer>? onComplete = null, float delay = 0) =>
        StartTimer(duration, Unscaled, onUpdate, onComplete, delay);

    public void StartTimer(
        float duration, bool unscaled, Action<Timer>? onUpdate, Action<Timer>? onComplete = null, float delay = 0)
    {
        (callbackUpdate, callbackComplete) = (onUpdate, onComplete);
        StartTimer(duration, unscaled, delay);
    }

    public void StartTimer(float duration, float delay = 0) => StartTimer(duration, Unscaled, delay);

    /// <summary>Starts a run with the callbacks already set; an earlier run ends without notice.</summary>
    public void StartTimer(float duration, bool unscaled, float delay = 0)
    {
        autoStart = false;
        Stop();
        (Duration, Delay, Unscaled) = (duration, delay, unscaled);
        StartRoutine(Run());
    }

    /// <summary>Ends the run as if it had completed.</summary>
    public void Cancel()
    {
        // Stopped first, so that a run which the callback starts goes on.
        Stop();
        NotifyComplete();
    }

    /// <summary>Ends the run without notice.</summary>
    public void Stop()
    {
        currentRun = null;
        StopAllRoutines();
    }

    public float GetCurve01(EaseType type = EaseType.Linear) => Easing.GetCurve01(Time01, type);

    public float GetCurve01Inverse(EaseType type = EaseType.Linear) => Easing.GetCurve01(Time01Inverse, type);

    public float GetCurve(float start, float end, EaseType type = EaseType.Linear) => Easing.GetCurve(start, end, Time01, type);

    public Vector2 GetCurve(Vector2 start, Vector2 end, EaseType type = EaseType.Linear) =>
        Vector2.Lerp(start, end, GetCurve01(type));

    public Vector3 GetCurve(Vector3 start, Vector3 end, EaseType type = EaseType.Linear) =>
        Vector3.Lerp(start, end, GetCurve01(type));

    public Vector4 GetCurve(Vector4 start, Vector4 end, EaseType type = EaseType.Linear) =>
        Vector4.Lerp(start, end, GetCurve01(type));

    public float GetCurveInverse(float start, float end, EaseType type = EaseType.Linear) =>
        Easing.GetCurve(start, end, Time01Inverse, type);

    public Vector2 GetCurveInverse(Vector2 start, Vector2 end, EaseType type = EaseType.Linear) =>
        Vector2.Lerp(start, end, GetCurve01Inverse(type));

    public Vector3 GetCurveInverse(Vector3 start, Vector3 end, EaseType type = EaseType.Linear) =>
        Vector3.Lerp(start, end, GetCurve01Inverse(type));

    public Vector4 GetCurveInverse(Vector4 start, Vector4 end, EaseType type = EaseType.Linear) =>
        Vector4.Lerp(start, end, GetCurve01Inverse(type));

    protected override void OnStart()
    {
        AllTimerMap[Id] = this;
        if (autoStart)
            StartTimer(Duration, Unscaled, Delay);
    }

    protected override void OnDestroy() => RunCompleteCallback();

    private IEnumerator Run()
    {
        yield return currentRun = new WaitTimer(Duration, Delay, Unscaled, _ => onStart.Invoke(this), Update, Complete);
    }

    // A listener may stop or replace the run in the middle of a step; the rest of that step is then void.
    private void Update(WaitTimer run)
    {
        if (run != currentRun)
            return;

        (Time, Time01) = (run.Time, run.Time01);
        onUpdate.Invoke(this);
        callbackUpdate?.Invoke(this);
    }

    private void Complete(WaitTimer run)
    {
        if (run != currentRun)
            return;

        NotifyComplete();
        if (AutoDestroy)
            Destroy();
    }

    private void NotifyComplete()
    {
        onComplete.Invoke(this);
        RunCompleteCallback();
    }

    private void RunCompleteCallback()
    {
        // Cleared before the call: the callback may start a new run with a callback of its own.
        var callback = callbackComplete;
        callbackComplete = null;
        callback?.Invoke(this);
    }
}
