/*
 * Maps a handler type to a single callback, which other code looks up by that type. Keys match
 * exactly: a callback stored for a base type is not found through a derived one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jex;

/// <summary>Holds one callback for each type of event-handler component on its object.</summary>
public class EventCenter : Component
{
    private readonly Dictionary<Type, Action<SceneObject, UiEvent>> events = [];

    /// <summary>
    /// This is the live dictionary behind a read-only interface, not a copy, so later changes show
    /// through it.
    /// </summary>
    public IReadOnlyDictionary<Type, Action<SceneObject, UiEvent>> Events => events;

    /// <summary>Replaces the type's callback; null removes it.</summary>
    public void AddEvent(Type type, Action<SceneObject, UiEvent>? callback)
    {
        // Null is never stored, which is what lets TryGetEvent promise a non-null callback when it
        // returns true.
        if (callback is null)
            RemoveEvent(type);
        else
            events[type] = callback;
    }

    public void AddEvent<T>(Action<SceneObject, UiEvent>? callback) => AddEvent(typeof(T), callback);

    public void RemoveEvent(Type type) => events.Remove(type);

    public void RemoveEvent<T>() => RemoveEvent(typeof(T));

    public bool TryGetEvent(Type type, [NotNullWhen(true)] out Action<SceneObject, UiEvent>? callback) =>
        events.TryGetValue(type, out callback);

    public bool TryGetEvent<T>([NotNullWhen(true)] out Action<SceneObject, UiEvent>? callback) =>
        TryGetEvent(typeof(T), out callback);

    public void ClearEvents() => events.Clear();
}
