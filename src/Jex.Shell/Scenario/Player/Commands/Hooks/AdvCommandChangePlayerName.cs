namespace Vorla;

/// <summary>Asks the game logic to rename the player, and waits until it sets the parameter "ChangePlayerNameEnd".</summary>
public class AdvCommandChangePlayerName(StringGridRow row) : AdvCommand(row)
{
    private const string DoneParameter = "ChangePlayerNameEnd";

    private bool asked;

    public override void DoCommand(AdvEngine engine)
    {
        asked = engine.ChangePlayerNameAction != null;
        if (!asked)
            return;
        engine.Param.SetParameterBoolean(DoneParameter, false);
        engine.ChangePlayerNameAction?.Invoke();
    }

    // A chapter that lacks the parameter could never end the wait.
    public override bool Wait(AdvEngine engine) => asked && engine.Param.GetParameter(DoneParameter) is false;

    public override bool IsWaitCommand() => true;
}
