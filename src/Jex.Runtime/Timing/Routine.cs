using System.Collections;
using System.Runtime.CompilerServices;

namespace Jex.Runtime.Timing;

/// <summary>
/// An iterator stepped by the frame loop. It yields null to wait a frame, or a <see cref="RoutineWait"/>, a
/// <see cref="WaitEndOfFrame"/>, a task, another routine or an iterator; whatever is already over costs no frame.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = [];
    private readonly List<Routine>? ownersList;
    private object? awaited;
    private int pausedInFrame;
    private bool executing;
    private Routine? waitingParent;
    private TaskCompletionSource? completion;

    internal Routine(IEnumerator steps, List<Routine>? ownersList)
    {
        stack.Push(steps);
        this.ownersList = ownersList;
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether an exception or a cancelled task ended it.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Starts a routine that belongs to no component, and so outlasts any deactivation.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps, null);
        routine.Begin();
        return routine;
    }

    /// <summary>Ends the routine where it stands; its finally blocks run. It may be called from inside the routine.</summary>
    public void Stop()
    {
        IsDone = true;
        if (executing)
            return;
        ownersList?.Remove(this);
        while (stack.TryPop(out var steps))
            FrameLoop.Guard(static steps => (steps as IDisposable)?.Dispose(), steps);
        completion?.TrySetResult();
    }

    /// <summary>Completes when the routine is done, however it ended.</summary>
    public Task AsTask() => IsDone ? Task.CompletedTask : (completion ??= new()).Task;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal static void StopAll(Routine[] routines)
    {
        // All are marked first, so that the end of one cannot resume another.
        foreach (var routine in routines)
            routine.IsDone = true;
        foreach (var routine in routines)
            routine.Stop();
    }

    internal void Begin()
    {
        ownersList?.Add(this);
        FrameLoop.Current.Routines.Add(this);
        Resume();
    }

    internal void Step(bool atFrameEnd)
    {
        if (awaited is WaitEndOfFrame ? atFrameEnd : !atFrameEnd && pausedInFrame != Clock.FrameCount)
            Resume();
    }

    private void Resume()
    {
        if (IsDone || executing)
            return;
        executing = true;
        pausedInFrame = Clock.FrameCount;
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                EngineLog.Exception(exception);
            IsDone = HasFailed = true;
        }
        executing = false;

        if (!IsDone)
            return;
        Stop();
        if (waitingParent?.awaited == this)
            waitingParent.Resume();
    }

    private void Advance()
    {
        while (!IsStillWaiting() && !IsDone)
        {
            awaited = null;
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop();
                IsDone |= stack.Count == 0;
                continue;
            }
            if (IsDone)
                return;

            switch (awaited = steps.Current)
            {
                case RoutineWait or Task: break;
                case IEnumerator nested: stack.Push(nested); break;
                case Routine child: child.waitingParent = this; break;
                default: return;
            }
        }
    }

    private bool IsStillWaiting()
    {
        if (awaited is Task { IsCompleted: true } finished)
            EndedTask.Rethrow(finished);
        return !IsDone
            && awaited is RoutineWait { KeepWaiting: true } or Task { IsCompleted: false } or Routine { IsDone: false };
    }
}
