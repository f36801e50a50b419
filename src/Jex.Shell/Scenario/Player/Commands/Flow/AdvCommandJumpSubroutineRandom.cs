namespace Vorla;

/// <summary>Adds a weighted candidate to the random subroutine call that its run of rows makes.</summary>
public class AdvCommandJumpSubroutineRandom : AdvCommandSubroutineCall
{
    private readonly ExpressionParser? expRate;

    public AdvCommandJumpSubroutineRandom(StringGridRow row, AdvSettingDataManager dataManager) : base(row, dataManager) =>
        expRate = ParseExpression(AdvColumnName.Arg4, dataManager);

    public override string[]? GetExtraCommandIdArray(AdvCommand? next) =>
        next is AdvCommandJumpSubroutineRandom ? null : [AdvCommandParser.IdJumpSubroutineRandomEnd];

    public override void DoCommand(AdvEngine engine)
    {
        if (IsEnabled(engine))
            CurrentTread.JumpManager.AddRandom(this, expRate == null ? 1 : engine.Param.CalcExpressionFloat(expRate));
    }
}
