namespace Jex;

/// <summary>The base of the components that apply one part of a widget's look for the status of the governing group.</summary>
public abstract class UIStateBase : Component, IUIState
{
    public bool IncludeChild;

    /// <summary>The status that was last applied from the groups.</summary>
    public UIStatus States;

    public virtual void OnStateGroupChange()
    {
        States = GoverningStatus();
        StateChange(States);
    }

    public abstract void StateChange(UIStatus status);

    protected override void OnEnable() => OnStateGroupChange();

    /// <summary>The outermost group's status, unless a group on the way up is independent.</summary>
    private UIStatus GoverningStatus()
    {
        var status = UIStatus.Normal;
        for (var node = Transform; node is not null; node = node.Parent)
        {
            foreach (var group in node.GetComponents<UIStateGroup>())
            {
                status = group.State;
                if (group.IgnoreParentGroup)
                    return status;
            }
        }

        return status;
    }
}
