namespace Jex.Shell.Tests;

public sealed class CancellationTokenMgrTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Keys_are_replaced_cancelled_by_prefix_and_warned_about()
    {
        var replaced = CancellationTokenMgr.Get("A_1").Token;
        var (first, other) = (CancellationTokenMgr.GetNew("A_1").Token, CancellationTokenMgr.Get("B_1").Token);
        Assert.Equal((true, false), (replaced.IsCancellationRequested, first.IsCancellationRequested));

        CancellationTokenMgr.Get("A_2").Cancel();
        CancellationTokenMgr.CancelByPrefix("A_");
        CancellationTokenMgr.Cancel("A_1");
        Assert.Equal((true, false), (first.IsCancellationRequested, other.IsCancellationRequested));
        Assert.Equal(["CTS [A_2] Already cancelled", "Err Cancel CTS [A_1]"], world.Warnings);
    }

    [Fact]
    public void A_source_that_a_callback_stores_survives_the_cancel()
    {
        CancellationTokenMgr.Get("key").Token.Register(() => CancellationTokenMgr.Get("key"));
        CancellationTokenMgr.Cancel("key");

        Assert.False(CancellationTokenMgr.TryGet("key")!.Token.IsCancellationRequested);
    }

    [Fact]
    public void Reset_cancels_everything_before_it_rethrows()
    {
        CancellationTokenMgr.Get("bad").Token.Register(() => throw new IOException());
        var later = CancellationTokenMgr.Get("later").Token;

        Assert.Throws<AggregateException>(CancellationTokenMgr.Reset);
        Assert.True(later.IsCancellationRequested);
        Assert.Equal(0, CancellationTokenMgr.Count);
    }
}
