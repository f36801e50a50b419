namespace Jex;

/// <summary>Lets a clip's event tell the game logic that the portrait should change now.</summary>
public class BreakShowLiHui : Component
{
    public Action? ChangeCharAction;

    public void ChangeChar() => ChangeCharAction?.Invoke();
}
