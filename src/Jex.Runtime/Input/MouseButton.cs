namespace Jex.Runtime.Input;

/// <summary>A button of the mouse; a finger counts as <see cref="Left"/> in pointer events.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
