namespace Jex;

/// <summary>Holds, per key, asynchronous listeners that a fired event awaits one after another.</summary>
public class AsyncEventBase<TKey, TArgument> : Component where TKey : notnull
{
    private readonly Dictionary<TKey, List<Func<TArgument, Task>>> _asyncEventDic = [];

    public virtual void AppendEventListener(TKey key, Func<TArgument, Task>? listener)
    {
        if (listener is not null)
            GetEventList(key).Add(listener);
    }

    public virtual void InsertEventListener(TKey key, Func<TArgument, Task>? listener)
    {
        if (listener is not null)
            GetEventList(key).Insert(0, listener);
    }

    public virtual void ClearEventListener(TKey key) => GetEventList(key).Clear();

    public virtual void ClearAllEventListener()
    {
        foreach (var listeners in _asyncEventDic.Values)
            listeners.Clear();
    }

    /// <summary>Starts the listeners and returns at once. One that fails is logged, and ends this firing.</summary>
    public virtual void ExecuteEvents(TKey key, TArgument argument) => ExecuteEventList(key, argument).Forget();

    public List<Func<TArgument, Task>> GetEventList(TKey key) =>
        _asyncEventDic.GetValueOrDefault(key) ?? (_asyncEventDic[key] = InitEventList());

    protected List<Func<TArgument, Task>> InitEventList() => [];

    public async Task ExecuteEventList(TKey key, TArgument argument)
    {
        if (!_asyncEventDic.TryGetValue(key, out var listeners))
            return;

        // By index, so that listeners appended on the way run too.
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] is { } listener)
                await listener(argument);
        }
    }
}
