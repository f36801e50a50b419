namespace Vorla;

/// <summary>Lets the menu button show again.</summary>
public class AdvCommandShowMenuButton(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.UiManager?.ShowMenuButton();
}
