namespace Jex.Runtime.Input;

/// <summary>The keys that the runtime tells apart; every other key arrives as <see cref="Other"/>.</summary>
public enum Key
{
    Other,
    Return,
    Escape,
    Space,
    Tab,
    Backspace,
    BackQuote,
    Left,
    Right,
    Up,
    Down,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
}
