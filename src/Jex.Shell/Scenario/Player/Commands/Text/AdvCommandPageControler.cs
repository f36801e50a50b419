/*
 * Applies the row's page control type to the page without any text of its own. The thread then
 * waits for as long as the page reports a text wait, and the type decides whether this row ends
 * its page.
 */
namespace Vorla;

/// <summary>Ends or continues a page without adding text.</summary>
public class AdvCommandPageControler : AdvCommand
{
    private readonly AdvPageControllerType pageCtrlType;

    public AdvCommandPageControler(StringGridRow row) : base(row) =>
        pageCtrlType = ParseCellOptional(AdvColumnName.PageCtrl, AdvPageControllerType.InputBrPage);

    public override void DoCommand(AdvEngine engine) => engine.Page.UpdatePageTextData(pageCtrlType);

    public override bool Wait(AdvEngine engine) => engine.Page.IsWaitTextCommand;

    public override bool IsTypePage() => true;

    public override bool IsTypePageEnd() => AdvPageController.IsPageEndType(pageCtrlType);

    public override bool IsWaitCommand() => true;
}
