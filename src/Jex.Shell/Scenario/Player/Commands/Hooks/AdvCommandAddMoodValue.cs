namespace Vorla;

/// <summary>Calls the game logic's mood hook.</summary>
public class AdvCommandAddMoodValue(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.AddMoodValueAction?.Invoke();
}
