namespace Jex;

/// <summary>A component that takes its look from a <see cref="UIStateGroup"/>.</summary>
public interface IUIState
{
    void OnStateGroupChange();
}

/// <summary>Holds a widget's status and pushes it to the state components on and below its object.</summary>
public class UIStateGroup : Component
{
    /// <summary>Makes this group govern the components below it even when there are groups above.</summary>
    public bool IgnoreParentGroup;

    private UIStatus state;

    public UIStatus State
    {
        get => state;
        set
        {
            state = value;
            OnStateChange();
        }
    }

    private void OnStateChange()
    {
        var states = GetComponentsInChildren<IUIState>();
        if (states.Length == 0)
            EngineLog.Error(JexUtil.GetHierarchyPath(Transform) + " Empty UIState");

        foreach (var follower in states)
            follower.OnStateGroupChange();
    }
}
