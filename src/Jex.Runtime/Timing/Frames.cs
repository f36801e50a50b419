using System.Runtime.CompilerServices;

namespace Jex.Runtime.Timing;

/// <summary>Waits for tasks, tested once per frame. A cancelled token ends a wait at its next test.</summary>
public static class Frames
{
    /// <summary>Resumes after the next frame's updates. Awaiting it allocates nothing.</summary>
    public static FrameWait Next(CancellationToken token = default) => new(atFrameEnd: false, token);

    /// <summary>Resumes when the current frame has been drawn.</summary>
    public static FrameWait EndOfFrame(CancellationToken token = default) => new(atFrameEnd: true, token);

    public static Task Count(int frames, CancellationToken token = default)
    {
        var due = Clock.FrameCount + frames;
        return Until(() => Clock.FrameCount >= due, token);
    }

    /// <summary>Waits in game time, and for one frame at least.</summary>
    public static Task Delay(int milliseconds, CancellationToken token = default) => Delay(milliseconds, unscaled: false, token);

    public static Task Delay(int milliseconds, bool unscaled, CancellationToken token = default)
    {
        var (frame, due) = (Clock.FrameCount, Clock.Now(unscaled) + milliseconds / 1000.0);
        return Until(() => Clock.FrameCount > frame && Clock.HasReached(due, unscaled), token);
    }

    /// <summary>Completes at once when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default)
    {
        var completion = new TaskCompletionSource();
        if (!TrySettle())
            FrameLoop.Current.Tasks.Wait(TrySettle, null);
        return completion.Task;

        bool TrySettle()
        {
            try
            {
                return token.IsCancellationRequested
                    ? completion.TrySetCanceled(token)
                    : condition() && completion.TrySetResult();
            }
            catch (Exception exception)
            {
                return completion.TrySetException(exception);
            }
        }
    }

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>Completes when all tasks have, and fails as soon as one fails or is cancelled.</summary>
    public static Task WhenAll(params IEnumerable<Task> tasks)
    {
        var completion = new TaskCompletionSource();
        Task[] all = [Task.CompletedTask, .. tasks];
        var left = all.Length;
        foreach (var task in all)
            Watch(task).Forget();
        return completion.Task;

        async Task Watch(Task task)
        {
            await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            if (!task.IsCompletedSuccessfully || --left == 0)
                completion.TrySetFromTask(task);
        }
    }

    /// <summary>Lets a task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <inheritdoc cref="Forget(Task)"/>
    public static void Forget(this ValueTask task) => task.AsTask().Forget();

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how a forgotten task is meant to be stopped.
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}

/// <summary>The awaitable of a wait for the next frame or for the end of this one.</summary>
public readonly struct FrameWait(bool atFrameEnd, CancellationToken token) : ICriticalNotifyCompletion
{
    public bool IsCompleted => token.IsCancellationRequested;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        if (atFrameEnd)
            FrameLoop.Current.Tasks.WaitForFrameEnd(continuation);
        else
            FrameLoop.Current.Tasks.Wait(null, continuation);
    }
}
