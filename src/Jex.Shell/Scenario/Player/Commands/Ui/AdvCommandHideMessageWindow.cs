/*
 * Forwards to the UI manager, and has no effect when there is none.
 */
namespace Vorla;

/// <summary>Hides the message window.</summary>
public class AdvCommandHideMessageWindow(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.UiManager?.HideMessageWindow();
}
