namespace Vorla;

/// <summary>Adds a weighted candidate to the random jump that its run of rows makes.</summary>
public class AdvCommandJumpRandom : AdvCommand
{
    private static readonly string[] EndIds = [AdvCommandParser.IdJumpRandomEnd];

    private readonly string jumpLabel;
    private readonly ExpressionParser? exp;
    private readonly ExpressionParser? expRate;

    public AdvCommandJumpRandom(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        jumpLabel = ParseScenarioLabel(AdvColumnName.Arg1);
        exp = ParseCondition(AdvColumnName.Arg2, dataManager);
        expRate = ParseExpression(AdvColumnName.Arg3, dataManager);
    }

    public override string[] GetJumpLabels() => [jumpLabel];

    public override string[]? GetExtraCommandIdArray(AdvCommand? next) =>
        next is AdvCommandJumpRandom ? null : EndIds;

    public override void DoCommand(AdvEngine engine)
    {
        if (Holds(exp, engine))
            CurrentTread.JumpManager.AddRandom(this, expRate == null ? 1 : engine.Param.CalcExpressionFloat(expRate));
    }

    internal void Reserve(AdvJumpManager jumps)
    {
        if (jumpLabel.Length == 0)
            return;
        jumps.ClearOnJump();
        jumps.RegistoreLabel(jumpLabel);
    }
}
