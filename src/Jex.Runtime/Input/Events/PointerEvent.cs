namespace Jex.Runtime.Input;

/// <summary>One finger or mouse button and its press so far. The record is reused from frame to frame.</summary>
public class PointerEvent(UiEventSystem? system) : UiEvent(system)
{
    /// <summary>The finger id, or <see cref="Touch.MouseId"/>.</summary>
    public int PointerId { get; set; } = Touch.MouseId;

    public MouseButton Button { get; set; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The screen pixels moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The wheel notches of a scroll event.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The topmost thing under the pointer.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>The topmost thing under the pointer when it was pressed.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The camera through which the pressed object is seen; none on an overlay canvas.</summary>
    public Camera? PressCamera => PressHit.Camera;

    /// <summary>The object that will receive the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that will receive the click, if the press ends on it.</summary>
    public SceneObject? ClickTarget { get; set; }

    /// <summary>The object that receives the drag.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Cleared by a potential-drag receiver that wants the drag from the first pixel.</summary>
    public bool UseDragThreshold { get; set; }

    /// <summary>How many presses in quick succession this one is: 2 for a double click.</summary>
    public int ClickCount { get; set; }

    internal SceneObject? LastPressed { get; set; }

    internal float LastPressTime { get; set; }

    /// <summary>The object under the pointer and its ancestors, innermost first.</summary>
    internal List<SceneObject> Hovered { get; } = [];
}
