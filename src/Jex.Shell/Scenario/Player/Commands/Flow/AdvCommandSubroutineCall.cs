namespace Vorla;

/// <summary>What plain and random subroutine calls share: the target, the condition and the way back.</summary>
public abstract class AdvCommandSubroutineCall : AdvCommand
{
    private readonly string jumpLabel;
    private readonly string returnLabel;
    private readonly ExpressionParser? exp;
    private string scenarioLabel = "";
    private int subroutineCommandIndex;

    protected AdvCommandSubroutineCall(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        jumpLabel = ParseScenarioLabel(AdvColumnName.Arg1);
        exp = ParseCondition(AdvColumnName.Arg2, dataManager);
        returnLabel = IsEmptyCell(AdvColumnName.Arg3) ? "" : ParseScenarioLabel(AdvColumnName.Arg3);
    }

    public override string[] GetJumpLabels() => returnLabel.Length == 0 ? [jumpLabel] : [jumpLabel, returnLabel];

    public override void InitFromPageData(AdvScenarioPageData pageData)
    {
        scenarioLabel = pageData.ScenarioLabelData.ScenarioLabel;
        subroutineCommandIndex = pageData.ScenarioLabelData.CountSubroutineCommandIndex(this);
    }

    /// <summary>Takes the call site of the stored command that this one was re-created from.</summary>
    public void InitOnCreateEntity(AdvCommandSubroutineCall source)
    {
        scenarioLabel = source.scenarioLabel;
        subroutineCommandIndex = source.subroutineCommandIndex;
    }

    internal void Reserve(AdvEngine engine, AdvScenarioThread thread)
    {
        var info = new SubRoutineInfo(engine, returnLabel, scenarioLabel, subroutineCommandIndex)
        {
            OpenBlock = returnLabel.Length == 0 ? thread.IfManager.Current : null,
        };
        thread.JumpManager.RegistoreSubroutine(jumpLabel, info);
    }

    protected bool IsEnabled(AdvEngine engine) => Holds(exp, engine);
}
