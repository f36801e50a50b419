using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Scenes;

/// <summary>What objects and components share: the search for components on and around an object.</summary>
public abstract class SceneEntity : Entity
{
    private protected abstract SceneObject Owner { get; }

    public Transform Transform => Owner.OwnTransform;

    /// <summary>The transform of a UI object.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no rectangle transform.");

    /// <summary>True from the call of <see cref="Entity.Destroy"/> on.</summary>
    public bool IsDestroyRequested { get; private protected set; }

    public sealed override void Destroy()
    {
        if (IsDestroyRequested || !IsAlive)
            return;
        IsDestroyRequested = true;
        Lifecycle.Current?.DestroyAtFrameEnd(this);
    }

    /// <summary>Destroys without waiting for the end of the frame.</summary>
    public abstract void DestroyNow();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type) => Array.Find(Owner.ComponentArray, type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? Owner.AddComponent<T>();

    public T[] GetComponents<T>() where T : class => [.. Owner.ComponentArray.OfType<T>()];

    /// <summary>
    /// The first match on this object or, depth first, below it. Inactive children are searched only when asked.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf)
                && child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends the matches on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    /// <summary>Calls the method of that name on every component of an active object that has one.</summary>
    /// <returns>Whether any component had one.</returns>
    public bool SendMessage(string name, object? argument = null) => Messages.Send(Owner, name, argument);
}
