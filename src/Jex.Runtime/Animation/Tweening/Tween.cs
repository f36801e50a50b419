using System.Runtime.CompilerServices;

namespace Jex.Runtime.Animation;

/// <summary>
/// One timed change. <see cref="Tweens"/> makes those that the frame loop steps; the owner of any other calls
/// <see cref="Advance"/> itself.
/// </summary>
/// <param name="duration">Seconds that one pass takes.</param>
/// <param name="apply">Receives the eased share of the change, from 0 to 1.</param>
public sealed class Tween(float duration, Action<float> apply)
{
    private const float ShortestPass = 0.0001f;

    private Ease ease = Ease.OutQuad;
    private float delay;
    private float elapsed;
    private int passes = 1;
    private int passesDone;
    private bool alternates;
    private bool hasStarted;
    private Action? started;
    private Action? passEnded;
    private Action? completed;
    private TaskCompletionSource? ended;

    /// <summary>Seconds that one pass takes. A start callback may still set it.</summary>
    public float Duration { get; set; } = duration;

    /// <summary>What the tween is found by. A tween whose target is a destroyed entity is killed.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Passes that have ended.</summary>
    public int PassesDone => passesDone;

    /// <summary>Seconds into the delay and the current pass together.</summary>
    public float Elapsed => elapsed;

    /// <summary>Whether the start callbacks have run.</summary>
    public bool HasStarted => hasStarted;

    public Tween WithEase(Ease shape)
    {
        ease = shape;
        return this;
    }

    public Tween WithTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> passes, or for ever when it is below 1; every second one may run backwards.
    /// </summary>
    public Tween WithPasses(int count, bool alternate = false)
    {
        passes = count;
        alternates = alternate;
        return this;
    }

    /// <summary>Adds a callback for the first step after the delay.</summary>
    public Tween OnStart(Action callback)
    {
        started += callback;
        return this;
    }

    /// <summary>Adds a callback for the end of every pass.</summary>
    public Tween OnPass(Action callback)
    {
        passEnded += callback;
        return this;
    }

    /// <summary>Adds a callback for the end of the last pass. A killed tween never calls it.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Plays again from the beginning, with the start value of the first run.</summary>
    public void Restart()
    {
        elapsed = 0;
        passesDone = 0;
        IsPaused = false;
    }

    /// <summary>
    /// Puts the tween where another stood, as its <see cref="PassesDone"/>, <see cref="Elapsed"/> and
    /// <see cref="HasStarted"/> gave it. Nothing is shown until the next step, and a tween that had started does not start again.
    /// A place where no tween of this delay, length and count of passes can stand, as a damaged save may give, is taken as the
    /// start of the pass that it names, or of the last one: a step would otherwise wait out a negative time, play a pass that
    /// never ends, or go round for ever over seconds too many for a float to count down.
    /// </summary>
    public void Seek(int passesEnded, float seconds, bool started)
    {
        passesDone = passes >= 1 ? Math.Clamp(passesEnded, 0, passes - 1) : Math.Max(passesEnded, 0);
        var inPass = passesDone == 0 ? seconds >= 0 : seconds >= delay;
        elapsed = inPass && seconds < delay + Duration ? seconds : passesDone == 0 ? 0 : delay;
        hasStarted = started;
    }

    /// <summary>Stops the tween where it stands.</summary>
    public void Kill()
    {
        IsActive = false;
        ended?.TrySetResult();
    }

    /// <summary>Waits until the tween has completed or been killed.</summary>
    public TaskAwaiter GetAwaiter() => (IsActive ? (ended ??= new()).Task : Task.CompletedTask).GetAwaiter();

    public void Advance(float seconds)
    {
        if (!IsActive || IsPaused || (elapsed += seconds) < delay)
            return;

        if (!hasStarted)
        {
            hasStarted = true;
            started?.Invoke();
        }

        while (IsActive && elapsed - delay >= Duration)
        {
            elapsed -= Duration;
            EndPass();
            if (Duration < ShortestPass)
            {
                // Passes that take next to no time are played one to a step, or an endless tween would never return.
                return;
            }
        }

        if (IsActive)
            Show((elapsed - delay) / Duration);
    }

    private void Show(float progress) => apply(ease.Apply(alternates && passesDone % 2 == 1 ? 1 - progress : progress));

    private void EndPass()
    {
        Show(1);
        passesDone++;
        passEnded?.Invoke();
        if (IsActive && passesDone == passes)
        {
            IsComplete = true;
            IsActive = false;
            completed?.Invoke();
            ended?.TrySetResult();
        }
    }
}
