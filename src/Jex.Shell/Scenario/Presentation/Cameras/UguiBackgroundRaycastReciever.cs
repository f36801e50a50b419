namespace Vorla;

/// <summary>Has its object take the pointer events that hit nothing else, while it is enabled.</summary>
public class UguiBackgroundRaycastReciever : Component
{
    public UguiBackgroundRaycaster? Raycaster
    {
        get => field = field.OrNull() ?? SceneSet.FindFirst<UguiBackgroundRaycaster>(includeInactive: true);
        set;
    }

    protected override void OnEnable() => Raycaster?.AddTarget(SceneObject);

    protected override void OnDisable() => Raycaster?.RemoveTarget(SceneObject);
}
