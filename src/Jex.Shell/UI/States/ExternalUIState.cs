namespace Jex;

/// <summary>Applies a list of typed state entries to a chosen object, following a chosen group.</summary>
public class ExternalUIState : UIStateBase
{
    /// <summary>What the entries act on; the component's own object when missing.</summary>
    public Transform? Target;

    public UIStateGroup? Group;
    public List<StateDataBase?> Database = [];

    public override void OnStateGroupChange() => StateChange(Group.Exists() ? Group.State : UIStatus.Normal);

    public override void StateChange(UIStatus status) =>
        StateDataBase.ApplyAll(this, Database, status, Target.Exists() ? Target.SceneObject : SceneObject);
}
