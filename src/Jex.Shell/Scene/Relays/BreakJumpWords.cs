/// <summary>Tells the game logic each time that its object is switched on, as a clip does when words should show.</summary>
public class BreakJumpWords : Component
{
    public Action? ShowWordsAction;

    protected override void OnEnable() => ShowWordsAction?.Invoke();
}
