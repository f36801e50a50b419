using System.Runtime.ExceptionServices;

namespace Jex;

/// <summary>Owns cancellation sources by key, so that work can be stopped by whoever knows its name.</summary>
public static class CancellationTokenMgr
{
    private static readonly Dictionary<string, CancellationTokenSource> _ctsMap = [];

    public static int Count => _ctsMap.Count;

    public static CancellationTokenSource? TryGet(string key) => _ctsMap.GetValueOrDefault(key);

    public static CancellationTokenSource Get(string key) => TryGet(key) ?? (_ctsMap[key] = new CancellationTokenSource());

    /// <summary>Stops the earlier run under this key and gives the source for a new one.</summary>
    public static CancellationTokenSource GetNew(string key)
    {
        if (_ctsMap.Remove(key, out var earlier))
            End(earlier);

        // One of its callbacks may have started yet another run, which this one supersedes as well.
        if (_ctsMap.Remove(key, out earlier))
            End(earlier);
        return _ctsMap[key] = new CancellationTokenSource();
    }

    public static void Cancel(string key)
    {
        // Removed before cancelling: a token's callback may store a new source under this key.
        if (!_ctsMap.Remove(key, out var source))
        {
            Log.Warning("Err Cancel CTS [" + key + "]");
            return;
        }
        if (source.IsCancellationRequested)
            EngineLog.Warning("CTS [" + key + "] Already cancelled");
        End(source);
    }

    public static void CancelByPrefix(string prefix)
    {
        foreach (var key in _ctsMap.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            Cancel(key);
    }

    /// <summary>
    /// Cancels every source. If a callback throws, the rest are still cancelled before the first error is rethrown.
    /// </summary>
    public static void Reset()
    {
        var sources = _ctsMap.Values.ToList();
        _ctsMap.Clear();

        ExceptionDispatchInfo? failure = null;
        foreach (var source in sources)
        {
            try
            {
                End(source);
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }
        failure?.Throw();
    }

    private static void End(CancellationTokenSource source)
    {
        using (source)
            source.Cancel();
    }
}
