/*
 * Passes the request to the UI manager; without one, nothing happens.
 */
namespace Vorla;

/// <summary>Hides the menu button.</summary>
public class AdvCommandHideMenuButton(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.UiManager?.HideMenuButton();
}
