namespace Jex.Runtime.Input;

/// <summary>The mouse, fingers and keys as they stand in this frame, built from the events that the window queues.</summary>
/// <remarks>
/// A frame shows each button going down or up at most once. Events that would hide such a change wait for the next frame,
/// so a click that arrives whole between two frames is neither lost nor moved.
/// </remarks>
public sealed class InputState
{
    private readonly Queue<Change> pending = [];
    private readonly List<Touch> fingers = [];
    private readonly List<Touch> mouseAsTouch = [];
    private ButtonSet buttons;
    private ButtonSet keys;

    public InputState() => FrameLoop.Current.On(FramePhase.Input, BeginFrame);

    private enum Source
    {
        MouseMove,
        MouseButton,
        Wheel,
        Touch,
        Key,
        Focus,
    }

    public static InputState Current => FrameLoop.Service<InputState>();

    /// <summary>In pixels from the bottom left; off the screen until the mouse first reports.</summary>
    public Vector2 MousePosition { get; private set; } = new(-1, -1);

    /// <summary>The notches turned in this frame; y is positive away from the user.</summary>
    public Vector2 Wheel { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The real fingers, in the order they came down; one stays for the frame in which it lifts.</summary>
    public IReadOnlyList<Touch> Fingers => fingers;

    public int FingerCount => fingers.Count;

    /// <summary>The fingers or, while there are none, the held left button as the only touch.</summary>
    public IReadOnlyList<Touch> Touches => fingers.Count > 0 ? fingers : mouseAsTouch;

    /// <summary>Whether any finger, mouse button or key is down.</summary>
    public bool AnyHeld => fingers.Count > 0 || buttons.AnyHeld || keys.AnyHeld;

    public bool IsHeld(MouseButton button) => buttons.IsHeld((int)button);

    public bool WentDown(MouseButton button) => buttons.WentDown((int)button);

    public bool WentUp(MouseButton button) => buttons.WentUp((int)button);

    public bool IsHeld(Key key) => keys.IsHeld((int)key);

    public bool WentDown(Key key) => keys.WentDown((int)key);

    public bool WentUp(Key key) => keys.WentUp((int)key);

    public void QueueMouseMove(Vector2 position) => pending.Enqueue(new(Source.MouseMove, position));

    public void QueueMouseButton(MouseButton button, bool down, Vector2 position) =>
        pending.Enqueue(new(Source.MouseButton, position, (int)button, down));

    public void QueueWheel(Vector2 notches) => pending.Enqueue(new(Source.Wheel, notches));

    public void QueueTouch(int fingerId, TouchPhase phase, Vector2 position) =>
        pending.Enqueue(new(Source.Touch, position, fingerId, Phase: phase));

    public void QueueKey(Key key, bool down) => pending.Enqueue(new(Source.Key, default, (int)key, down));

    public void QueueFocus(bool focused) => pending.Enqueue(new(Source.Focus, default, Down: focused));

    private void BeginFrame()
    {
        var mouseBefore = MousePosition;
        Wheel = default;
        buttons.BeginFrame();
        keys.BeginFrame();
        fingers.RemoveAll(static finger => finger.IsOver);
        for (var i = 0; i < fingers.Count; i++)
            fingers[i] = fingers[i] with { Phase = TouchPhase.Stationary };

        while (pending.TryPeek(out var change) && !MustWait(change))
            Apply(pending.Dequeue());

        MirrorMouseAsTouch(moved: MousePosition != mouseBefore);
    }

    private bool MustWait(Change change) => change.Source switch
    {
        Source.MouseMove or Source.MouseButton => buttons.AnyChanged,
        Source.Key => keys.Changed(change.Id),
        Source.Touch => IndexOfFinger(change.Id) is >= 0 and var i && (fingers[i].Phase == TouchPhase.Began || fingers[i].IsOver),
        Source.Focus => buttons.AnyChanged || keys.AnyChanged,
        _ => false,
    };

    private void Apply(Change change)
    {
        switch (change.Source)
        {
            case Source.MouseMove:
                MousePosition = change.Vector;
                break;
            case Source.MouseButton:
                MousePosition = change.Vector;
                buttons.Set(change.Id, change.Down);
                // The click that brings a window to the front can be reported before the focus is.
                HasFocus |= change.Down;
                break;
            case Source.Wheel:
                Wheel += change.Vector;
                break;
            case Source.Touch:
                ApplyTouch(new Touch(change.Id, change.Vector, change.Phase));
                break;
            case Source.Key:
                keys.Set(change.Id, change.Down);
                break;
            case Source.Focus:
                ApplyFocus(change.Down);
                break;
        }
    }

    private void ApplyTouch(Touch touch)
    {
        var index = IndexOfFinger(touch.FingerId);
        if (index >= 0)
        {
            fingers[index] = touch.IsOver ? touch : touch with { Phase = TouchPhase.Moved };
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            fingers.Add(touch);
            HasFocus = true;
        }
    }

    private void ApplyFocus(bool focused)
    {
        HasFocus = focused;
        if (focused)
            return;

        // The releases will go to another window.
        buttons.ReleaseAll();
        keys.ReleaseAll();
        for (var i = 0; i < fingers.Count; i++)
            fingers[i] = fingers[i] with { Phase = TouchPhase.Cancelled };
    }

    private void MirrorMouseAsTouch(bool moved)
    {
        mouseAsTouch.Clear();
        TouchPhase? phase = WentDown(MouseButton.Left) ? TouchPhase.Began
            : WentUp(MouseButton.Left) ? TouchPhase.Ended
            : !IsHeld(MouseButton.Left) ? null
            : moved ? TouchPhase.Moved
            : TouchPhase.Stationary;
        if (phase is not null)
            mouseAsTouch.Add(new Touch(Touch.MouseId, MousePosition, phase.Value));
    }

    private int IndexOfFinger(int fingerId)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].FingerId == fingerId)
                return i;
        }

        return -1;
    }

    private readonly record struct Change(
        Source Source, Vector2 Vector, int Id = 0, bool Down = false, TouchPhase Phase = default);
}
