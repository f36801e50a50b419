using System.Runtime.CompilerServices;

namespace Jex;

/// <summary>The point of a frame at which an awaited request is looked at.</summary>
public enum RequestTiming
{
    Update,
    EndOfFrame,
}

/// <summary>Lets a file request be awaited. The wait says nothing about the request's outcome.</summary>
public static class CriFsRequestExtensions
{
    public static bool IsCompleted(this FileRequest request) => request.IsDone || request.IsDisposed;

    public static ValueTask ToUniTask(
        this FileRequest? request, RequestTiming timing = RequestTiming.Update, CancellationToken token = default)
    {
        if (request is null)
            throw new ArgumentNullException(null, "fsRequest is null");
        if (token.IsCancellationRequested)
            return ValueTask.FromCanceled(token);
        return request.IsCompleted() ? ValueTask.CompletedTask : CriFsRequestSource.Watch(request, timing, token);
    }

    public static ValueTaskAwaiter GetAwaiter(this FileRequest? request) => request.ToUniTask().GetAwaiter();
}
