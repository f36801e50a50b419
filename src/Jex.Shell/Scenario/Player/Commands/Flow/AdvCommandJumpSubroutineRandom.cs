namespace Vorla;

/// <summary>Adds a weighted candidate to the random subroutine call that its run of rows makes.</summary>
public class AdvCommandJumpSubroutineRandom : AdvCommandSubroutineCall
{
    private static readonly string[] EndIds = [AdvCommandParser.IdJumpSubroutineRandomEnd];

    private readonly ExpressionParser? expRate;

    public AdvCommandJumpSubroutineRandom(StringGridRow row, AdvSettingDataManager dataManager) : base(row, dataManager) =>
        expRate = ParseExpression(AdvColumnName.Arg4, dataManager);

    public override string[]? GetExtraCommandIdArray(AdvCommand? next) =>
        next is AdvCommandJumpSubroutineRandom ? null : EndIds;

    public override void DoCommand(AdvEngine engine)
    {
        if (IsEnabled(engine))
            CurrentTread.JumpManager.AddRandom(this, expRate == null ? 1 : engine.Param.CalcExpressionFloat(expRate));
    }
}
