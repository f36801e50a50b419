namespace Jex.Runtime.Net;

/// <summary>
/// Cancels a transfer that has gone too long without a byte, as the app's wall clock counts: the waits for an answer and for
/// each part of the body alike. A test drives it with the clock that it gives the app.
/// </summary>
internal sealed class SilenceWatch : IDisposable
{
    // Only how often the clock is read; what counts as silence is measured on the app's clock.
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(50);

    private readonly CancellationTokenSource source;
    private readonly CancellationTokenSource done = new();
    private readonly TimeProvider clock = App.Settings.WallClock;
    private readonly TimeSpan? limit;
    private long heardAt;
    private volatile bool expired;

    /// <param name="limit">The longest silence; none watches nothing, and only <paramref name="outer"/> cancels.</param>
    public SilenceWatch(TimeSpan? limit, CancellationToken outer)
    {
        this.limit = limit;
        source = CancellationTokenSource.CreateLinkedTokenSource(outer);
        Heard();
        if (limit is not null)
            _ = WatchAsync();
    }

    public CancellationToken Token => source.Token;

    /// <summary>Whether the transfer was cancelled for its silence, rather than from outside.</summary>
    public bool HasExpired => expired;

    /// <summary>Starts the silence anew.</summary>
    public void Heard() => Interlocked.Exchange(ref heardAt, clock.GetUtcNow().UtcTicks);

    public void Dispose()
    {
        done.Cancel();
        source.Dispose();
    }

    private async Task WatchAsync()
    {
        try
        {
            while (!done.IsCancellationRequested && !source.IsCancellationRequested)
            {
                await Task.Delay(Look, done.Token).ConfigureAwait(false);
                if (clock.GetUtcNow().UtcTicks - Interlocked.Read(ref heardAt) > limit!.Value.Ticks)
                {
                    expired = true;
                    source.Cancel();
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The transfer has ended.
        }
        catch (ObjectDisposedException)
        {
            // It ended while the watch cancelled it.
        }
    }
}
