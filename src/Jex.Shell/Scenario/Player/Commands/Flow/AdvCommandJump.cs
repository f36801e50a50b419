/*
 * Registers its label with the thread's JumpManager if the condition holds at that moment;
 * otherwise it does nothing.
 */
namespace Vorla;

/// <summary>Jumps to a label when its condition holds.</summary>
public class AdvCommandJump : AdvCommand
{
    private readonly string jumpLabel;
    private readonly ExpressionParser? exp;

    public AdvCommandJump(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        jumpLabel = ParseScenarioLabel(AdvColumnName.Arg1);
        exp = ParseCondition(AdvColumnName.Arg2, dataManager);
    }

    /// <summary>
    /// Reports the target whether or not the condition would hold.
    /// </summary>
    public override string[] GetJumpLabels() => [jumpLabel];

    public override void DoCommand(AdvEngine engine)
    {
        if (Holds(exp, engine))
            CurrentTread.JumpManager.RegistoreLabel(jumpLabel);
    }
}
