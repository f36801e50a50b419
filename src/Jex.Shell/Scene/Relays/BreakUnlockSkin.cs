namespace Jex;

/// <summary>Lets a clip's event tell the game logic that the unlock message should show now.</summary>
public class BreakUnlockSkin : Component
{
    public Action? ShowMsgAction;

    public void ShowMsg() => ShowMsgAction?.Invoke();
}
