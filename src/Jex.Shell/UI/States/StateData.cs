/*
 * Chooses the value for a status and passes it to SetState for the components found under the
 * given root, so a subclass only has to write the value. The UI state components get here through
 * ApplyAll.
 */
namespace Jex;

/// <summary>A state entry with one value for each of the four standard statuses; the custom ones get the zero value.</summary>
public abstract class StateData<TData, TComponent> : StateDataBase
    where TComponent : Component
{
    public TData? Normal;
    public TData? Disable;
    public TData? Selected;
    public TData? Locked;

    public override Type Type => typeof(TComponent);

    public override void StateChange(UIStatus status, bool includeChild, SceneObject? root)
    {
        if (!root.Exists())
        {
            EngineLog.Error("state root cannot null");
            return;
        }

        var value = status switch
        {
            UIStatus.Normal => Normal,
            UIStatus.Disable => Disable,
            UIStatus.Selected => Selected,
            UIStatus.Locked => Locked,
            _ => default,
        };
        // Without children, only the first matching component on the root changes; with them,
        // inactive objects are included.
        var components = includeChild
            ? root.GetComponentsInChildren<TComponent>(includeInactive: true)
            : root.GetComponents<TComponent>().Take(1);
        foreach (var component in components)
            SetState(value, component);
    }

    /// <summary>
    /// The value is null for a reference type whose field is unset or whose status is custom.
    /// </summary>
    protected abstract void SetState(TData? value, TComponent component);
}
