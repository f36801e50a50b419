/*
 * Follows each finger and mouse button from press to release and sends the matching UI events.
 * Process runs once per call of its owner: it handles either the fingers or the mouse, then the
 * keys. Each pointer is moved and given its hit first, then Advance takes it through Press, Drag
 * and Release. The state of a press lives in its PointerEvent, not in the module. Receivers may
 * disable the module in the middle of this, which calls ReleasePointers, so state is cleared or
 * copied before many of the sends.
 */
namespace Jex.Runtime.Input;

/// <summary>Turns fingers, the mouse and the keys into the UI events of the event system on the same object.</summary>
public partial class InputModule : Component
{
    private const float DoubleClickSeconds = 0.3f;

    /// <summary>
    /// Holds the fingers that are down, by finger id; an entry is made on the press and removed
    /// when the touch is over.
    /// </summary>
    private readonly Dictionary<int, PointerEvent> fingers = [];
    private readonly List<PointerHit> hits = [];
    /// <summary>
    /// Indexed by the value of MouseButton. It is empty until Attach, so releasing the pointers
    /// before then does nothing.
    /// </summary>
    private PointerEvent[] mouseButtons = [];
    private UiEventSystem system = null!;

    public override string ToString() =>
        $"<b>Input module:</b> {GetType().Name}" + string.Concat(fingers.Values.Concat(mouseButtons.Take(1))
            .Select(pointer => $"\nPointer {pointer.PointerId} at {pointer.Position}: {pointer.Hit.Object?.Name}"));

    internal void Process(UiEventSystem owner, InputState input)
    {
        if (system != owner)
            Attach(owner);

        if (!input.HasFocus)
        {
            // Runs again in each frame without focus; pointers already released have nothing left
            // to send.
            ReleasePointers();
            return;
        }

        if (input.FingerCount > 0)
            ProcessFingers(input);
        else
            ProcessMouse(input);

        ProcessKeys(input);
    }

    /// <summary>Ends every press, drag and hover without a click, as when the window loses the focus.</summary>
    internal void ReleasePointers()
    {
        foreach (var pointer in mouseButtons)
            Abandon(pointer);

        if (fingers.Count == 0)
            return;

        // Copied and cleared first, because a receiver may disable the module and so come back
        // here during the loop.
        PointerEvent[] lifted = [.. fingers.Values];
        fingers.Clear();
        foreach (var pointer in lifted)
            Abandon(pointer);
    }

    protected override void OnDisable() => ReleasePointers();

    /// <summary>Whether a click, a drag or a scroll may reach the object that would receive it.</summary>
    protected virtual bool Admits<TReceiver>(SceneObject? target)
        where TReceiver : IUiEventReceiver => true;

    private void Attach(UiEventSystem owner)
    {
        system = owner;
        mouseButtons = [.. Enum.GetValues<MouseButton>().Select(button => new PointerEvent(owner) { Button = button })];
        keyEvent = new UiEvent(owner);
        moveEvent = new MoveEvent(owner);
    }

    private void ProcessFingers(InputState input)
    {
        // The mouse is not read while fingers are down, so its release could be missed.
        foreach (var pointer in mouseButtons)
            Abandon(pointer);

        for (var i = 0; i < input.FingerCount; i++)
        {
            var touch = input.Fingers[i];
            if (touch.Phase == TouchPhase.Began)
                fingers[touch.FingerId] = new PointerEvent(system) { PointerId = touch.FingerId };
            // A finger whose press was not seen, or that ReleasePointers dropped, is ignored until
            // it goes down anew.
            if (!fingers.TryGetValue(touch.FingerId, out var pointer))
                continue;

            MoveTo(pointer, touch.Position, TopHit(touch.Position));
            Hover(pointer, pointer.Hit.Object);
            // A cancelled touch skips this, so Abandon ends it without a click or drop.
            if (touch.Phase != TouchPhase.Cancelled)
                Advance(pointer, pressed: touch.Phase == TouchPhase.Began, released: touch.Phase == TouchPhase.Ended);

            if (touch.IsOver)
            {
                // After a normal end the press is already released, and Abandon only ends the
                // hover.
                fingers.Remove(touch.FingerId);
                Abandon(pointer);
            }
        }
    }

    private void ProcessMouse(InputState input)
    {
        // One hit serves all the buttons, since they share the mouse's position.
        var hit = TopHit(input.MousePosition);
        foreach (var pointer in mouseButtons)
            MoveTo(pointer, input.MousePosition, hit);

        var left = mouseButtons[(int)MouseButton.Left];
        // Only the left button's record hovers; otherwise an object would be told of the same
        // mouse once per button.
        Hover(left, hit.Object);
        foreach (var pointer in mouseButtons)
            Advance(pointer, input.WentDown(pointer.Button), input.WentUp(pointer.Button));

        left.Scroll = input.Wheel;
        if (input.Wheel == Vector2.Zero)
            return;

        var scrolled = UiEvents.FindReceiver<IScrollReceiver>(hit.Object);
        if (Admits<IScrollReceiver>(scrolled))
            UiEvents.Send(scrolled, left, UiEvents.Scroll);
    }

    private PointerHit TopHit(Vector2 position)
    {
        // Outside the screen there is no hit, so a release there ends on nothing and cannot click.
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(position))
            return default;

        system.RaycastAll(position, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    private static void MoveTo(PointerEvent pointer, Vector2 position, PointerHit hit)
    {
        // Must be taken before Position is overwritten.
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.Hit = hit;
    }

    private void Advance(PointerEvent pointer, bool pressed, bool released)
    {
        // Movement in the frame of the press is no drag. The release comes last, so the final
        // movement is still sent as a drag before the drag ends.
        if (pressed)
            Press(pointer);
        else
            Drag(pointer);

        if (released)
            Release(pointer, completed: true);
    }

    private void Press(PointerEvent pointer)
    {
        var target = pointer.Hit.Object;
        // A new finger's record starts at (0, 0), so its delta would be the whole way to the press
        // point.
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.IsDragging = false;
        pointer.UseDragThreshold = true;

        // A press within the selected object keeps the selection; a press anywhere else clears it.
        if (UiEvents.FindReceiver<ISelectReceiver>(target) != system.Selected)
            system.Select(null);

        var clickTarget = UiEvents.FindReceiver<IPointerClickReceiver>(target);
        // An object that takes only clicks still becomes the pressed one.
        var pressed = UiEvents.FindReceiver<IPointerDownReceiver>(target) ?? clickTarget;
        // Counted before the send, so that the receiver of the pointer-down can read ClickCount.
        CountClick(pointer, pressed);
        UiEvents.Send(pressed, pointer, UiEvents.PointerDown);

        // The gate is asked only after the pointer-down was delivered. A refused object gets that
        // event but neither the release nor the click.
        var admitted = Admits<IPointerClickReceiver>(pressed);
        pointer.Pressed = admitted ? pressed : null;
        // A child that takes only pointer-down must not carry a click past the gate to its parent.
        var mayClick = admitted && (clickTarget == pressed || Admits<IPointerClickReceiver>(clickTarget));
        pointer.ClickTarget = mayClick ? clickTarget : null;

        var dragged = UiEvents.FindReceiver<IDragReceiver>(target);
        pointer.Dragged = Admits<IDragReceiver>(dragged) ? dragged : null;
        // Sent before any movement, so a receiver can still clear UseDragThreshold, which was set
        // again above.
        UiEvents.Send(pointer.Dragged, pointer, UiEvents.PotentialDrag);
    }

    private static void CountClick(PointerEvent pointer, SceneObject? pressed)
    {
        // Measured from the previous press, not the first: presses on one object at 1.0, 1.2 and
        // 1.4 seconds count 1, 2 and 3.
        var repeated = pressed == pointer.LastPressed && Clock.UnscaledTime - pointer.LastPressTime < DoubleClickSeconds;
        pointer.ClickCount = repeated ? pointer.ClickCount + 1 : 1;
        pointer.LastPressed = pressed;
        pointer.LastPressTime = Clock.UnscaledTime;
    }

    private void Drag(PointerEvent pointer)
    {
        if (pointer.Dragged is null || pointer.Delta == Vector2.Zero)
            return;

        if (!pointer.IsDragging)
        {
            // The distance is the straight line from the press point, not the path travelled: with
            // a threshold of 10, a pointer 6 pixels away does not drag yet.
            if (pointer.UseDragThreshold && Vector2.Distance(pointer.PressPosition, pointer.Position) < system.DragThreshold)
                return;

            UiEvents.Send(pointer.Dragged, pointer, UiEvents.BeginDrag);
            pointer.IsDragging = true;
            // Dragging a list by one of its buttons lets go of the button.
            if (pointer.Pressed != pointer.Dragged)
            {
                // With both fields then cleared, the later release sends no second pointer-up and
                // no click. An object dragged by itself keeps them.
                UiEvents.Send(pointer.Pressed, pointer, UiEvents.PointerUp);
                pointer.Pressed = pointer.ClickTarget = null;
            }
        }

        UiEvents.Send(pointer.Dragged, pointer, UiEvents.Drag);
    }

    private static void Release(PointerEvent pointer, bool completed)
    {
        // Forgotten first: a receiver may disable the module, which releases every pointer again.
        var (pressed, clickTarget, dragged) = (pointer.Pressed, pointer.ClickTarget, pointer.IsDragging ? pointer.Dragged : null);
        pointer.Pressed = pointer.ClickTarget = null;
        pointer.IsDragging = false;

        UiEvents.Send(pressed, pointer, UiEvents.PointerUp);
        // A click takes precedence over a drop: a drag that kept its click target and ends on it
        // sends no drop.
        if (completed && clickTarget is not null && EndsOn(clickTarget))
            UiEvents.Send(clickTarget, pointer, UiEvents.PointerClick);
        else if (completed && dragged is not null)
            UiEvents.Bubble(pointer.Hit.Object, pointer, UiEvents.Drop);

        // Comes after the drop, and Dragged is cleared only afterwards, so receivers of both
        // events can read what was dragged.
        UiEvents.Send(dragged, pointer, UiEvents.EndDrag);
        pointer.Dragged = null;

        // Searches upwards from where the pointer is now, so pressing a button's label and
        // releasing on its icon still counts.
        bool EndsOn(SceneObject target) => target == UiEvents.FindReceiver<IPointerClickReceiver>(pointer.Hit.Object);
    }

    private static void Abandon(PointerEvent pointer)
    {
        Release(pointer, completed: false);
        Hover(pointer, null);
    }

    private static void Hover(PointerEvent pointer, SceneObject? target)
    {
        var hovered = pointer.Hovered;
        // Comparing the innermost object is enough to see that nothing changed.
        if (target == (hovered.Count > 0 ? hovered[0] : null))
            return;

        SceneObject[] before = [.. hovered];
        hovered.Clear();
        for (var node = target?.Transform; node is not null; node = node.Parent)
            hovered.Add(node.SceneObject);

        // Both lists are fixed before anything is sent, as a receiver may cause another Hover that
        // changes the record. Going from button A to button B in one panel, [A, panel] becomes [B,
        // panel]: A is told of the exit, then B of the entry, and the panel of neither.
        SceneObject[] entered = [.. hovered.Except(before)];
        foreach (var left in before.Except(hovered).ToArray())
            UiEvents.Send(left, pointer, UiEvents.PointerExit);
        foreach (var sceneObject in entered)
            UiEvents.Send(sceneObject, pointer, UiEvents.PointerEnter);
    }
}
