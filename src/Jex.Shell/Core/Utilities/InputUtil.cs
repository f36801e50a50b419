namespace Vorla;

/// <summary>Mouse and key tests that are false on phones, and wheel tests that hold everywhere.</summary>
public static class InputUtil
{
    public static float wheelSensitive = 0.1f;

    private static InputState State => InputState.Current;
    private static bool OnDesktop => App.Platform == PlatformKind.Desktop;

    /// <summary>Whether this is a web player; the app never is.</summary>
    public static bool EnableWebGLInput() => false;

    public static bool IsMouseRightButtonDown() => OnDesktop && State.WentDown(MouseButton.Right);

    public static bool IsMousceRightButtonDown() => IsMouseRightButtonDown();

    public static bool IsMouseLeftButtonDown() => OnDesktop && State.WentDown(MouseButton.Left);

    public static bool IsInputControl() => OnDesktop && (State.IsHeld(Key.LeftControl) || State.IsHeld(Key.RightControl));

    public static bool IsInputKeyboadReturnDown() => OnDesktop && State.WentDown(Key.Return);

    public static bool IsInputScrollWheelUp() => State.Wheel.Y >= wheelSensitive;

    public static bool IsInputScrollWheelDown() => State.Wheel.Y <= -wheelSensitive;
}
