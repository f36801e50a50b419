namespace Jex.Runtime;

/// <summary>
/// Listeners added in code, after those authored in a template as <c>{ calls: [{ target: Path, message: Name }] }</c>.
/// </summary>
[AuthoredData]
public abstract class EventListBase<TListener> where TListener : Delegate
{
    [Authored] private List<MessageCall>? calls;

    protected TListener? Listeners { get; private set; }

    public bool HasListeners => Listeners is not null || calls is { Count: > 0 };

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    /// <summary>Removes the listeners added in code; the authored ones stay.</summary>
    public void RemoveAllListeners() => Listeners = null;

    protected void SendMessages<T>(T argument)
    {
        if (calls is null)
            return;
        foreach (var call in calls)
            call.Target?.SendMessage(call.Message, argument);
    }
}

/// <summary>An authored listener. Not nested in the list, whose delegate type would keep it out of templates.</summary>
[AuthoredData]
internal sealed class MessageCall
{
    public SceneObject? Target { get; set; }
    public string Message { get; set; } = "";
}

/// <summary>An event without an argument.</summary>
public class EventList : EventListBase<Action>
{
    public void Invoke()
    {
        SendMessages<object?>(null);
        Listeners?.Invoke();
    }
}

/// <summary>An event with one argument.</summary>
public class EventList<T> : EventListBase<Action<T>>
{
    public void Invoke(T argument)
    {
        SendMessages(argument);
        Listeners?.Invoke(argument);
    }
}
