/*
 * Opens a block in the running thread's IfManager, which the ElseIf, Else and EndIf commands of
 * that thread then address.
 */
namespace Vorla;

/// <summary>Opens a conditional block.</summary>
public class AdvCommandIf : AdvCommand
{
    private readonly ExpressionParser? exp;

    public AdvCommandIf(StringGridRow row, AdvSettingDataManager dataManager) : base(row) =>
        exp = ParseCondition(AdvColumnName.Arg1, dataManager, required: true);

    public override bool IsIfCommand => true;

    public override void DoCommand(AdvEngine engine) => CurrentTread.IfManager.BeginIf(engine.Param, exp);
}
