namespace Jex;

/// <summary>Hands out named cancellation sources and remembers their keys, so a story's end can cancel them all.</summary>
public static class AdvEngineTokenMgr
{
    private static readonly HashSet<string> _tokenKeyHashSet = [];

    /// <summary>Forgets the keys of an earlier loop, whose sources the registry has cancelled.</summary>
    internal static void Forget() => _tokenKeyHashSet.Clear();

    public static CancellationTokenSource Get(string key)
    {
        var source = CancellationTokenMgr.Get(key);
        _tokenKeyHashSet.Add(key);
        return source;
    }

    public static CancellationTokenSource GetNew(string key)
    {
        var source = CancellationTokenMgr.GetNew(key);
        _tokenKeyHashSet.Add(key);
        return source;
    }

    public static void Cancel(string key)
    {
        CancellationTokenMgr.Cancel(key);
        _tokenKeyHashSet.Remove(key);
    }

    /// <summary>Cancels a key that the end of a story may have cancelled already, without the warning about that.</summary>
    internal static void Release(string key)
    {
        if (CancellationTokenMgr.TryGet(key) is not null)
            Cancel(key);
    }

    public static void Reset()
    {
        // Emptied first: a token's callback may take a new source while we cancel.
        string[] keys = [.. _tokenKeyHashSet];
        _tokenKeyHashSet.Clear();
        foreach (var key in keys)
            CancellationTokenMgr.Cancel(key);
    }
}
