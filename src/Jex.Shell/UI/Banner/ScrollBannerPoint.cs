/*
 * Wraps the scene object of one page point, whose look is held by a UIStateGroup on or below it;
 * without one, Normal is read and state changes are ignored.
 */
namespace Jex;

/// <summary>One of a banner's page points. It starts inactive.</summary>
public class ScrollBannerPoint
{
    public Transform Root;
    public UIStateGroup? StateGroup;

    private int cloneCount;

    public ScrollBannerPoint(Transform root)
    {
        Root = root;
        root.SceneObject.SetActive(false);
        // The root was deactivated just above, so the search must include inactive objects.
        StateGroup = root.GetComponentInChildren<UIStateGroup>(includeInactive: true);
        if (StateGroup is null)
            EngineLog.Error("No find any UIStateGroup component");
    }

    public UIStatus State
    {
        get => GetState();
        set => SetState(value);
    }

    public virtual UIStatus GetState() => StateGroup?.State ?? UIStatus.Normal;

    public virtual void SetState(UIStatus state) => StateGroup?.State = state;

    /// <summary>
    /// Appends 0, 1, 2 and so on to the copies' names. The new wrapper deactivates its copy, so the
    /// caller must activate it.
    /// </summary>
    public virtual ScrollBannerPoint Clone(Transform parent)
    {
        var copy = Root.SceneObject.Clone(parent);
        copy.Name += cloneCount++;
        return new ScrollBannerPoint(copy.Transform);
    }
}
