using System.Collections.Concurrent;

namespace Jex.Runtime.Timing;

/// <summary>
/// Resumes tasks on the main thread: those posted from anywhere, and those that wait for a frame or a condition.
/// </summary>
internal sealed class TaskRunner : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];
    private readonly List<(int Frame, Func<bool>? IsDue, Action? Resume)> waiting = [];
    private readonly Queue<Action> atFrameEnd = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Resumes in the first later frame in which the test, if any, holds. The test must not throw.</summary>
    public void Wait(Func<bool>? isDue, Action? resume) => waiting.Add((Clock.FrameCount, isDue, resume));

    public void WaitForFrameEnd(Action resume) => atFrameEnd.Enqueue(resume);

    public void RunDue()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var post); left--)
            FrameLoop.Guard(static post => post.Callback(post.State), post);

        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var wait = waiting[i];
            if (wait.Frame == Clock.FrameCount || wait.IsDue?.Invoke() == false)
                waiting[kept++] = wait;
            else if (wait.Resume is not null)
                FrameLoop.Guard(wait.Resume);
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    public void RunFrameEnd()
    {
        for (var left = atFrameEnd.Count; left > 0; left--)
            FrameLoop.Guard(atFrameEnd.Dequeue());
    }
}
