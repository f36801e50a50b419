namespace Jex.Runtime.Host;

/// <summary>The drawable area of the window, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The display's rate in hertz; an unknown rate reads 60.</summary>
    public static int RefreshRate { get => field > 0 ? field : 60; set; }

    /// <summary>Called by the host. A minimised window reports no size, and keeps the one it had.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        (Width, Height) = (width, height);
        Hierarchy.NoteMove();
    }
}
