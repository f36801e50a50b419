namespace Jex;

/// <summary>An authored entry that says what one kind of component looks like in each status.</summary>
[AuthoredData]
public abstract class StateDataBase
{
    /// <summary>The kind of component the entry acts on.</summary>
    public abstract Type Type { get; }

    public abstract void StateChange(UIStatus status, bool includeChild, SceneObject? root);

    internal static void ApplyAll(UIStateBase owner, List<StateDataBase?> entries, UIStatus status, SceneObject root)
    {
        foreach (var entry in entries)
        {
            if (entry is null)
                EngineLog.Error("Empty StateDatabase:" + JexUtil.GetHierarchyPath(owner.Transform));
            else
                entry.StateChange(status, owner.IncludeChild, root);
        }
    }
}
