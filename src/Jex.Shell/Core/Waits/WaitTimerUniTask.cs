using Callback = System.Action<Vorla.WaitTimerUniTask>;

namespace Vorla;

/// <summary>A timer run as a task. Its clock counts from construction or <see cref="Init"/>, not from the start.</summary>
public class WaitTimerUniTask
{
    private float duration;
    private float delay;
    private bool unscaled;
    private float initTime;
    private Callback? onStart;
    private Callback? onUpdate;
    private Callback? onComplete;

    public WaitTimerUniTask(float duration, Callback? onStart = null, Callback? onUpdate = null, Callback? onComplete = null) =>
        Init(duration, 0, false, onStart, onUpdate, onComplete);

    public WaitTimerUniTask(
        float duration, float delay, Callback? onStart = null, Callback? onUpdate = null, Callback? onComplete = null) =>
        Init(duration, delay, false, onStart, onUpdate, onComplete);

    public WaitTimerUniTask(
        float duration, bool unscaled, Callback? onStart = null, Callback? onUpdate = null, Callback? onComplete = null) =>
        Init(duration, 0, unscaled, onStart, onUpdate, onComplete);

    public WaitTimerUniTask(
        float duration, float delay, bool unscaled,
        Callback? onStart = null, Callback? onUpdate = null, Callback? onComplete = null) =>
        Init(duration, delay, unscaled, onStart, onUpdate, onComplete);

    public float Time { get; set; }
    public float Time01 { get; set; }

    public void Init(float duration, float delay, bool unscaled, Callback? onStart, Callback? onUpdate, Callback? onComplete)
    {
        (this.duration, this.delay, this.unscaled) = (duration, delay, unscaled);
        (this.onStart, this.onUpdate, this.onComplete) = (onStart, onUpdate, onComplete);
        initTime = TimeUtil.GetTime(unscaled);
    }

    public async Task Start(CancellationToken token)
    {
        await TimeUtil.WaitForSeconds(unscaled, delay, token);
        onStart?.Invoke(this);
        while (RefreshTimer() < duration)
        {
            onUpdate?.Invoke(this);
            await Frames.Next(token);
        }
        onUpdate?.Invoke(this);
        onComplete?.Invoke(this);
    }

    public float RefreshTimer()
    {
        Time = TimeUtil.GetTime(unscaled) - delay - initTime;
        Time01 = TimeUtil.Progress(Time, duration);
        return Time;
    }
}
