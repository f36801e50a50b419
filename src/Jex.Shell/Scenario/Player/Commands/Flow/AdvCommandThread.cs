namespace Vorla;

/// <summary>Runs a label beside the current thread.</summary>
public class AdvCommandThread : AdvCommand
{
    private readonly string label;
    private readonly string name;

    public AdvCommandThread(StringGridRow row) : base(row)
    {
        label = ParseScenarioLabel(AdvColumnName.Arg1);
        name = ParseCellOptional(AdvColumnName.Arg2, label);
    }

    public override void DoCommand(AdvEngine engine) => CurrentTread.StartSubThread(label, name);
}
