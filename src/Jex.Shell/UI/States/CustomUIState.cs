namespace Jex;

/// <summary>Applies a list of typed state entries to its own object.</summary>
public class CustomUIState : UIStateBase
{
    public List<StateDataBase?> Database = [];

    public override void StateChange(UIStatus status) => StateDataBase.ApplyAll(this, Database, status, SceneObject);
}
