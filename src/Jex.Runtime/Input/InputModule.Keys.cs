/*
 * Turns the axes and the submit and cancel buttons into events for the selected object.
 * ProcessKeys first sends UpdateSelected, whose receiver can claim the keys by setting Used.
 * Otherwise Navigate sends moves, and then submit and cancel follow.
 */
namespace Jex.Runtime.Input;

public partial class InputModule
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    public string SubmitButton = "Submit";
    public string CancelButton = "Cancel";

    /// <summary>How often a held arrow key moves the selection once it repeats.</summary>
    public float InputActionsPerSecond = 10;

    /// <summary>The seconds before a held arrow key starts to repeat.</summary>
    public float RepeatDelay = 0.5f;

    private UiEvent keyEvent = null!;
    private MoveEvent moveEvent = null!;
    private Vector2 heldDirection;
    private float nextMoveTime;

    private void ProcessKeys(InputState input)
    {
        // The event object is reused, so last frame's claim must be cleared.
        keyEvent.Used = false;
        UiEvents.Send(system.Selected, keyEvent, UiEvents.UpdateSelected);
        if (keyEvent.Used)
            return;

        Navigate(input);
        if (input.WentDown(SubmitButton))
            UiEvents.Send(system.Selected, keyEvent, UiEvents.Submit);
        if (input.WentDown(CancelButton))
            UiEvents.Send(system.Selected, keyEvent, UiEvents.Cancel);
    }

    private void Navigate(InputState input)
    {
        var horizontal = input.Axis(HorizontalAxis);
        // The horizontal axis wins when both are held, so a move is never diagonal.
        var direction = horizontal != 0 ? new Vector2(horizontal, 0) : new Vector2(0, input.Axis(VerticalAxis));
        var repeating = direction == heldDirection;
        heldDirection = direction;
        if (direction == Vector2.Zero || (repeating && Clock.UnscaledTime < nextMoveTime))
            return;

        // With the defaults, a key held from second 10 moves at 10, at 10.5 and then about every
        // 0.1 seconds. A new direction moves at once.
        nextMoveTime = Clock.UnscaledTime + (repeating ? 1 / InputActionsPerSecond : RepeatDelay);
        moveEvent.Direction = direction;
        UiEvents.Send(system.Selected, moveEvent, UiEvents.Move);
    }
}
