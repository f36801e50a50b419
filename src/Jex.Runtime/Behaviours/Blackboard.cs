namespace Jex.Runtime.Behaviours;

/// <summary>The named values that the nodes of a tree share.</summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, object?> values = [];
    private readonly Dictionary<string, Action?> observers = [];

    /// <summary>Null for an entry that was never set. Writing another value tells the entry's observers.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;
            values[key] = value;
            observers.GetValueOrDefault(key)?.Invoke();
        }
    }

    /// <summary>The entry, or the type's default when it is not set.</summary>
    public T? Get<T>(string key) => this[key] is { } value ? (T)value : default;

    public void AddObserver(string key, Action changed) => observers[key] = observers.GetValueOrDefault(key) + changed;
}
