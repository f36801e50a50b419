namespace Vorla;

/// <summary>Closes a run of choices and shows them.</summary>
public class AdvCommandSelectionEnd(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
        engine.Config.StopSkipInSelection();
        engine.SelectionManager.Show();
    }
}
