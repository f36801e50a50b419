/*
 * Passes the request to the title manager, and does nothing when the engine has none.
 */
namespace Vorla;

/// <summary>Closes every title window.</summary>
public class AdvCommandTitleOff(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.TitleManager?.CloseTitle(titleName: "");
}
