/*
 * Parses its required condition when the row is built and leaves the thread's IfManager to
 * evaluate it against the engine's parameters on each run.
 */
namespace Vorla;

/// <summary>Starts a further branch of a conditional block.</summary>
public class AdvCommandElseIf : AdvCommand
{
    private readonly ExpressionParser? exp;

    public AdvCommandElseIf(StringGridRow row, AdvSettingDataManager dataManager) : base(row) =>
        exp = ParseCondition(AdvColumnName.Arg1, dataManager, required: true);

    public override bool IsIfCommand => true;

    public override void DoCommand(AdvEngine engine) => CurrentTread.IfManager.ElseIf(engine.Param, exp);
}
