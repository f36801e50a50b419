namespace Jex.Runtime.Packages;

/// <summary>The assets read from a package's files, and the handles that keep them loaded.</summary>
internal sealed class PackageAssets(Func<string, string?> locate) : AssetSource
{
    private readonly HashSet<AssetHandle> handles = [];
    private Task lastRead = Task.CompletedTask;
    private int pendingReads;
    private bool unloadWanted;
    private volatile bool closed;

    public int HandleCount => handles.Count;

    public override string? Locate(string path) => closed ? null : locate(path);

    public AssetHandle Open(string location, Type type)
    {
        var handle = new AssetHandle(this, location);
        handles.Add(handle);
        ReadAsync(handle, type).Forget();
        return handle;
    }

    public void Forget(AssetHandle handle) => handles.Remove(handle);

    /// <summary>Put off while reads are running: what they have read so far is not held by any handle yet.</summary>
    public void UnloadUnheld()
    {
        unloadWanted = pendingReads > 0;
        if (!unloadWanted)
            UnloadUnused(handles.Select(handle => handle.Asset).OfType<Asset>());
    }

    public void Close()
    {
        closed = true;
        foreach (var handle in handles.ToArray())
            handle.Release();
        Dispose();
    }

    private async Task ReadAsync(AssetHandle handle, Type type)
    {
        // The wait begins before the read, so that no load ends inside the call that starts it, however quick the worker is.
        Task<Asset>? read = null;
        var finished = Frames.Until(() => read is { IsCompleted: true });

        // A source reads one file at a time, so the reads queue here instead of each blocking a thread.
        lastRead = read = lastRead.ContinueWith(_ => Load(type, handle.Location), TaskScheduler.Default);
        pendingReads++;
        await finished;
        pendingReads--;

        string? error = read.Exception?.InnerException?.Message;
        if (handle.IsValid)
            handle.Finish(error is null ? EndedTask.ResultOf(read) : null);

        // Asking for a file that is not there is the caller's business; a file that is there but unreadable is a fault.
        if (error is not null && Locate(handle.Location) is not null)
            EngineLog.Error(error);
        if (unloadWanted)
            UnloadUnheld();
    }
}
