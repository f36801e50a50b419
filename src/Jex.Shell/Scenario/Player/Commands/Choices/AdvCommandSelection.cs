/*
 * Registers a button with the selection manager if the row's condition holds;
 * AdvCommandSelectionEnd shows the collected choices later.
 */
namespace Vorla;

/// <summary>Adds a choice button.</summary>
public class AdvCommandSelection : AdvCommandChoice
{
    private readonly string prefabName;
    /// <summary>
    /// Null means the row gives no coordinate, which keeps an empty cell distinct from a typed 0.
    /// </summary>
    private readonly float? x;
    private readonly float? y;

    public AdvCommandSelection(StringGridRow row, AdvSettingDataManager dataManager) : base(row, dataManager)
    {
        prefabName = ParseCellOptional(AdvColumnName.Arg4, "");
        x = ParseCellOptionalNull<float>(AdvColumnName.Arg5);
        y = ParseCellOptionalNull<float>(AdvColumnName.Arg6);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (Holds(exp, engine))
            engine.SelectionManager.AddSelection(jumpLabel, ParseCellLocalizedText(), selectedExp, prefabName, x, y, RowData);
    }
}
