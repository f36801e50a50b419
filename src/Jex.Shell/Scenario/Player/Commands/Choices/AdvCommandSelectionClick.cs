/*
 * Registers a stage object, named in Arg4, as a choice if the row's condition holds when the
 * command runs.
 */
namespace Vorla;

/// <summary>Makes a stage object one of the choices.</summary>
public class AdvCommandSelectionClick : AdvCommandChoice
{
    private readonly string name;
    private readonly bool isPolygon;

    public AdvCommandSelectionClick(StringGridRow row, AdvSettingDataManager dataManager) : base(row, dataManager)
    {
        name = ParseCell<string>(AdvColumnName.Arg4);
        // An empty Arg5 counts as true, so a row must say otherwise to turn this off.
        isPolygon = ParseCellOptional(AdvColumnName.Arg5, true);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (Holds(exp, engine))
            engine.SelectionManager.AddSelectionClick(jumpLabel, name, isPolygon, selectedExp, RowData);
    }
}
