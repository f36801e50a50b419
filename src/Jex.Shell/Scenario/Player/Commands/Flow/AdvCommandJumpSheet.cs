namespace Vorla;

/// <summary>Goes on with the sheet that the game logic names, or ends the story when it names none.</summary>
public class AdvCommandJumpSheet(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
        var sheet = engine.GetNextSheetName?.Invoke();
        if (string.IsNullOrEmpty(sheet))
        {
            engine.EndScenario();
            return;
        }
        sheet = engine.SheetNamed(sheet);
        engine.StartScenarioLabel = sheet;
        CurrentTread.JumpManager.RegistoreLabel(sheet);
    }
}
