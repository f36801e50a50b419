/*
 * Polls a file request once a frame until it is completed or cancelled, then resumes the awaiter.
 * Watch takes a source from the pool and arms the first poll; GetResult puts it back, so each
 * returned task may be awaited only once. The pool has no lock and relies on use from the main
 * thread.
 */
using System.Threading.Tasks.Sources;

namespace Jex;

/// <summary>The pooled source behind the wait for a file request, which therefore allocates nothing.</summary>
public sealed class CriFsRequestSource : IValueTaskSource
{
    private static readonly Stack<CriFsRequestSource> pool = [];

    /// <summary>
    /// Kept as one delegate so that arming a poll each frame does not allocate a new one.
    /// </summary>
    private readonly Action poll;
    /// <summary>
    /// A mutable struct; marking it readonly would make calls work on copies.
    /// </summary>
    private ManualResetValueTaskSourceCore<bool> core;
    private FileRequest? request;
    private RequestTiming timing;
    private CancellationToken cancellation;

    private CriFsRequestSource() => poll = Poll;

    public static int PoolSize => pool.Count;

    internal static ValueTask Watch(FileRequest request, RequestTiming timing, CancellationToken cancellation)
    {
        var source = pool.TryPop(out var idle) ? idle : new CriFsRequestSource();
        (source.request, source.timing, source.cancellation) = (request, timing, cancellation);
        source.PollLater();
        return new ValueTask(source, source.core.Version);
    }

    void IValueTaskSource.GetResult(short token)
    {
        // Asked before GetResult, which throws on a pending source; recycling that one would hand
        // out a source still being polled.
        var finished = core.GetStatus(token) != ValueTaskSourceStatus.Pending;
        try
        {
            core.GetResult(token);
        }
        finally
        {
            if (finished)
                Recycle();
        }
    }

    ValueTaskSourceStatus IValueTaskSource.GetStatus(short token) => core.GetStatus(token);

    // The poll is already on the main thread; posting to its context would only cost a frame.
    void IValueTaskSource.OnCompleted(Action<object?> next, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        core.OnCompleted(next, state, token, flags & ~ValueTaskSourceOnCompletedFlags.UseSchedulingContext);

    private void Poll()
    {
        // Checked first, so cancellation wins when the request completes in the same frame.
        if (cancellation.IsCancellationRequested)
            core.SetException(new OperationCanceledException(cancellation));
        else if (request!.IsCompleted())
            core.SetResult(true);
        else
            PollLater();
    }

    private void PollLater()
    {
        var wait = timing == RequestTiming.EndOfFrame ? Frames.EndOfFrame() : Frames.Next();
        wait.UnsafeOnCompleted(poll);
    }

    private void Recycle()
    {
        (request, cancellation) = (null, default);
        // Raises the version, so a task left from the earlier use is rejected.
        core.Reset();
        pool.Push(this);
    }
}
