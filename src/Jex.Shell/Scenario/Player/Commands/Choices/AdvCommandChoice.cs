/*
 * Parses the cells that choices have in common when the row is built, leaving the subclasses to
 * test the condition and register the choice when it runs. Consecutive choices form one run, which
 * the last of them closes through GetExtraCommandIdArray.
 */
namespace Vorla;

/// <summary>What text choices and clickable choices share: a target, a condition and an expression run when picked.</summary>
public abstract class AdvCommandChoice : AdvCommand
{
    private static readonly string[] EndIds = [AdvCommandParser.IdSelectionEnd];
    private static readonly string[] EndAndPageIds = [AdvCommandParser.IdSelectionEnd, AdvCommandParser.IdPageControler];

    protected readonly string jumpLabel;
    protected readonly ExpressionParser? exp;
    protected readonly ExpressionParser? selectedExp;

    protected AdvCommandChoice(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        jumpLabel = ParseScenarioLabel(AdvColumnName.Arg1);
        exp = ParseCondition(AdvColumnName.Arg2, dataManager);
        selectedExp = ParseExpression(AdvColumnName.Arg3, dataManager);
        CheckTextSyntax();
    }

    public override string[] GetJumpLabels() => [jumpLabel];

    public override bool IsTypePage() => true;

    /// <summary>
    /// Gives null while another choice follows. The last choice names the selection end, plus the
    /// page controller if its page type ends the page; an empty PageCtrl counts as InputBrPage.
    /// </summary>
    public override string[]? GetExtraCommandIdArray(AdvCommand? next)
    {
        if (next is AdvCommandChoice)
            return null;
        return AdvPageController.IsPageEndType(ParseCellOptional(AdvColumnName.PageCtrl, AdvPageControllerType.InputBrPage))
            ? EndAndPageIds
            : EndIds;
    }
}
