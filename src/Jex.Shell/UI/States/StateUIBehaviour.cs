namespace Jex;

/// <summary>A hook that the game logic tells about a button's status.</summary>
public abstract class StateUIBehaviour : Component
{
    public virtual void OnCommonButtonStateChanged(UIStatus status)
    {
    }
}

/// <summary>Maps a button's status to an authored value; the custom statuses give the zero value.</summary>
public abstract class StateUIBehaviour<T> : StateUIBehaviour
{
    public const string StateGroup = "Common Button State Map";

    [Authored]
    private T? normalStatus;

    [Authored]
    private T? disableStatus;

    [Authored]
    private T? selectedStatus;

    [Authored]
    private T? lockedStatus;

    public virtual T? NormalStatus { get => normalStatus; set => normalStatus = value; }

    public virtual T? DisableStatus { get => disableStatus; set => disableStatus = value; }

    public virtual T? SelectedStatus { get => selectedStatus; set => selectedStatus = value; }

    public virtual T? LockedStatus { get => lockedStatus; set => lockedStatus = value; }

    public override void OnCommonButtonStateChanged(UIStatus status) => OnStateChanged(status switch
    {
        UIStatus.Normal => NormalStatus,
        UIStatus.Disable => DisableStatus,
        UIStatus.Selected => SelectedStatus,
        UIStatus.Locked => LockedStatus,
        _ => default,
    });

    protected abstract void OnStateChanged(T? value);
}
