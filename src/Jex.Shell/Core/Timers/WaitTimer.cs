/*
 * Measures a run against a clock read at construction, from which the delay counts. Each poll of
 * KeepWaiting past the delay sets the times, then calls start (once), update and, at the end,
 * complete. Reading that property therefore has side effects.
 */
namespace Vorla;

/// <summary>One timed run for a routine to wait on: one start, an update per frame, and one completion.</summary>
public class WaitTimer(
    float duration, float delay, bool unscaled,
    Action<WaitTimer>? onStart = null, Action<WaitTimer>? onUpdate = null, Action<WaitTimer>? onComplete = null) : RoutineWait
{
    private readonly float initTime = TimeUtil.GetTime(unscaled);
    private bool isStarted;

    public float Time { get; private set; }
    public float Time01 { get; private set; }
    public float StartTimeDelyed => initTime + delay;
    public float EndTime => StartTimeDelyed + duration;

    public override bool KeepWaiting
    {
        get
        {
            var now = TimeUtil.GetTime(unscaled);
            if (now < StartTimeDelyed)
                return true;

            var isOver = now >= EndTime;
            Time = now - StartTimeDelyed;
            // Exactly 1 at the end, though Time may overshoot: a duration of 2 polled at 2.1 gives
            // 2.1 and 1.
            Time01 = isOver ? 1 : TimeUtil.Progress(Time, duration);
            if (!isStarted)
            {
                isStarted = true;
                onStart?.Invoke(this);
            }
            onUpdate?.Invoke(this);
            if (isOver)
                onComplete?.Invoke(this);
            return !isOver;
        }
    }
}
