/*
 * Asks the UI manager to show it, and does nothing without one.
 */
namespace Vorla;

/// <summary>Shows the message window.</summary>
public class AdvCommandShowMessageWindow(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.UiManager?.ShowMessageWindow();
}
