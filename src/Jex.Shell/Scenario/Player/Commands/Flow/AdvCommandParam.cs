namespace Vorla;

/// <summary>Evaluates an assignment to the story's parameters.</summary>
public class AdvCommandParam : AdvCommand
{
    private readonly ExpressionParser? exp;

    public AdvCommandParam(StringGridRow row, AdvSettingDataManager dataManager) : base(row) =>
        exp = ParseExpression(AdvColumnName.Arg1, dataManager, required: true);

    public override void DoCommand(AdvEngine engine)
    {
        if (exp != null)
            engine.Param.CalcExpression(exp);
    }
}
