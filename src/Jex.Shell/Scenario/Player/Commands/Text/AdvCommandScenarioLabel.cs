/*
 * Carries a label, read from the row's Command cell, with its type and title for other code to
 * read; running it does nothing.
 */
namespace Vorla;

/// <summary>Marks where a label starts.</summary>
public class AdvCommandScenarioLabel : AdvCommand
{
    public enum ScenarioLabelType
    {
        None,
        SavePoint,
    }

    public AdvCommandScenarioLabel(StringGridRow row) : base(row)
    {
        ScenarioLabel = ParseScenarioLabel(AdvColumnName.Command);
        Type = ParseCellOptional(AdvColumnName.Arg1, ScenarioLabelType.None);
    }

    public string ScenarioLabel { get; }

    public ScenarioLabelType Type { get; }

    /// <summary>
    /// Read from the row at each access, unlike the label and type, which are parsed once.
    /// </summary>
    public string Title => ParseCellOptional(AdvColumnName.Arg2, "");

    public override void DoCommand(AdvEngine engine)
    {
    }
}
