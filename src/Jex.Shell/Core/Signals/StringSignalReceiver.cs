namespace Jex;

/// <summary>Hands the values of a timeline's <see cref="StringEmitter"/> signals to callbacks registered by key.</summary>
public class StringSignalReceiver : Component, ISignalReceiver
{
    private readonly Dictionary<string, Action<string>> _actionMap = [];

    public void RegisterAction(string key, Action<string> action) => _actionMap[key] = action;

    public void OnNotify(TimelineDirector origin, Signal notification, object? context)
    {
        if (notification is StringEmitter { Key.Length: > 0 } emitter && _actionMap.TryGetValue(emitter.Key, out var action))
            action(emitter.Value);
    }
}
