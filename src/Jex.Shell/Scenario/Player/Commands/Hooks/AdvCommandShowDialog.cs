namespace Vorla;

/// <summary>Asks the game logic to show a dialog, and waits until it clears the parameter "showdialog".</summary>
public class AdvCommandShowDialog(StringGridRow row) : AdvCommand(row)
{
    private const string OpenParameter = "showdialog";

    public AdvCommandWaitType WaitType { get; set; }

    public override void DoCommand(AdvEngine engine)
    {
        if (engine.ShowDialog is not { } show)
            return;
        engine.Param.SetParameterBoolean(OpenParameter, true);
        show();
    }

    public override bool Wait(AdvEngine engine) => engine.Param.GetParameter(OpenParameter) is true;

    public override bool IsWaitCommand() => true;
}
