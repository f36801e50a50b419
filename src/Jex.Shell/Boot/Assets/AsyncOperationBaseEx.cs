using System.Runtime.CompilerServices;

namespace Jex;

/// <summary>Makes package operations awaitable.</summary>
public static class AsyncOperationBaseEx
{
    /// <summary>Completes when the operation is done, whatever its status, and reports its progress once per frame.</summary>
    /// <param name="timing">Phases after the updates are served at the end of the frame.</param>
    public static ValueTask ToUniTask(
        this PackageOperation operation, IProgress<float>? progress = null, FramePhase timing = FramePhase.Services)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return operation.IsDone ? ValueTask.CompletedTask : WatchAsync(operation, progress, timing);
    }

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    private static async ValueTask WatchAsync(PackageOperation operation, IProgress<float>? progress, FramePhase timing)
    {
        bool done;
        do
        {
            await (timing <= FramePhase.Services ? Frames.Next() : Frames.EndOfFrame());
            done = operation.IsDone;
            progress?.Report(done ? 1 : operation.Progress);
        }
        while (!done);
    }
}
