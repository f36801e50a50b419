/*
 * Collects window names from the filled cells of Arg1 to Arg6 and makes those windows the active
 * set when the row runs. Empty cells are passed over, so gaps do not matter.
 */
namespace Vorla;

/// <summary>Sets which message windows are active.</summary>
public class AdvCommandMessageWindowInit : AdvCommand
{
    private readonly List<string> names = [];

    public AdvCommandMessageWindowInit(StringGridRow row) : base(row)
    {
        for (var column = AdvColumnName.Arg1; column <= AdvColumnName.Arg6; column++)
        {
            if (!IsEmptyCell(column))
                names.Add(ParseCell<string>(column));
        }
        if (names.Count == 0)
            LogRowError("Not set data in this command");
    }

    public override void InitFromPageData(AdvScenarioPageData pageData)
    {
        // The page gets only the first name given, and none when the row is empty.
        if (names.Count > 0)
            pageData.InitMessageWindowName(this, names[0]);
    }

    public override void DoCommand(AdvEngine engine)
    {
        engine.MessageWindowManager.ChangeActiveWindows(names);
        // Comes after the change, so that the event reaches the new set of windows.
        engine.MessageWindowManager.CalllEventActiveWindows();
    }
}
