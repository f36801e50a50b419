namespace Jex;

public static partial class JexUtil
{
    private const float DesignRatio = 16f / 9;
    private const float DesignCanvasWidth = 1680;

    private static int screenWidth = -1;
    private static int screenHeight = -1;

    /// <summary>The width at the first reading; later resizes don't change it.</summary>
    public static int ScreenWidth => screenWidth < 1 ? screenWidth = Screen.Width : screenWidth;

    /// <summary>The height at the first reading; later resizes don't change it.</summary>
    public static int ScreenHeight => screenHeight < 1 ? screenHeight = Screen.Height : screenHeight;

    private static float ScreenRatio => (float)Screen.Width / Screen.Height;

    /// <summary>Forgets the first reading of the screen, the blit's target and the parked layouts of an earlier loop.</summary>
    internal static void ForgetScreen()
    {
        screenWidth = screenHeight = -1;
        quadTarget = null;
        Parked.Clear();
    }

    /// <summary>The position in canvas units, measured from the canvas's centre.</summary>
    public static Vector3 ViewportToCanvasPosition(UiCanvas canvas, Vector3 viewportPosition) =>
        ((viewportPosition.XY - new Vector2(0.5f)) * canvas.RectTransform.Size).WithZ();

    public static Vector3 WorldToCanvasPosition(UiCanvas canvas, Vector3 worldPosition, Camera? camera = null) =>
        ViewportToCanvasPosition(canvas, (camera ?? Camera.Main!).WorldToViewport(worldPosition));

    public static Vector3 ScreenToCanvasPosition(UiCanvas canvas, Vector3 screenPosition) =>
        ViewportToCanvasPosition(canvas, (screenPosition.XY / Screen.Size).WithZ());

    public static void WorldPosToCanvasPos(SceneEntity target, RectTransform ui, Vector2 scale, Vector2 size, Camera camera) =>
        ui.AnchoredPosition = (camera.WorldToViewport(target.Transform.Position).XY - new Vector2(0.5f)) * scale * size;

    public static void WorldPosToCanvasPos1680x720(SceneEntity target, RectTransform ui, RectTransform canvas, Camera camera)
    {
        var fromCentre = camera.WorldToScreen(target.Transform.Position).XY - canvas.Size / 2;
        ui.AnchoredPosition = fromCentre + new Vector2(canvas.Size.X - DesignCanvasWidth, ui.Size.Y) / 2;
    }

    /// <summary>
    /// An offset that runs from <paramref name="min"/> on a 16:9 screen to <paramref name="max"/> on a 21:9 one.
    /// </summary>
    public static float CalcScreenHorizentalOffset(float min, float max, int direction) =>
        min == max ? 0 : Scalar.Lerp(max, min, Scalar.InverseLerp(9f / 21, 9f / 16, 1 / ScreenRatio)) * direction;

    /// <summary>A field of view, in degrees, converted to the other axis.</summary>
    public static float AngleConversionByRatio(float angle, float ratio) =>
        2 * MathF.Atan(MathF.Tan(angle / 2 * Scalar.DegreesToRadians) * ratio) * Scalar.RadiansToDegrees;

    /// <summary>The vertical field of view that keeps a 16:9 screen's horizontal view on a narrower one.</summary>
    public static float CalcFixedHeightCameraFOV(float fov) =>
        ScreenRatio >= DesignRatio ? fov : AngleConversionByRatio(AngleConversionByRatio(fov, DesignRatio), 1 / ScreenRatio);

    /// <summary>On a screen narrower than 16:9, lowers the camera's viewport to that shape.</summary>
    public static void CalculateAndSetCameraRatio16b9(Camera camera)
    {
        if (ScreenRatio < DesignRatio)
            CalculateAndSetCameraRatio(camera, DesignRatio / ScreenRatio, ScreenRatio / DesignRatio, horizontalLetterbox: false);
    }

    /// <summary>
    /// Gives the camera the full-width or the full-height viewport of that shape, whichever fits, at the lower left.
    /// </summary>
    public static void CalculateAndSetCameraRatio(Camera camera, float width, float height, bool horizontalLetterbox)
    {
        var shape = horizontalLetterbox ? new Vector2(1, height) : new Vector2(width, 1);
        camera.Viewport = shape.Y <= shape.X ? new Rect(0, 0, 1, shape.Y / shape.X) : new Rect(0, 0, shape.X / shape.Y, 1);
    }
}
