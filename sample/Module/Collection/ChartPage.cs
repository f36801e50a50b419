namespace Jex.Hotfix;

/// <summary>
/// The star chart. Its template does the dragging, turning and pinching; the wheel and the buttons zoom for a mouse.
/// </summary>
internal sealed class ChartPage : CollectionPage, IScrollReceiver
{
    private const float ZoomStep = 1.3f;

    // A notch of the wheel zooms less than a click of a button: a wheel is turned several notches at a time.
    private const float WheelStep = 1.15f;

    public UGUIDragBoundary Pan = null!;
    public UIDragRotate Dial = null!;
    public CommonButton Closer = null!;
    public CommonButton Further = null!;
    public CommonButton Reset = null!;

    private RectTransform Window => (RectTransform)Pan.Target!.Parent!;

    /// <summary>Zooms about the point under the pointer, which stays where it is, as on any map.</summary>
    public void OnScroll(PointerEvent eventData)
    {
        if (eventData.Scroll.Y != 0 && CanvasSpace.ScreenToLocal(Window, eventData.Position, out var point))
            Zoom(MathF.Pow(WheelStep, eventData.Scroll.Y), point);
    }

    protected override void OnStart()
    {
        Closer.SetClickAction(_ => Zoom(ZoomStep, Window.Rect.Center));
        Further.SetClickAction(_ => Zoom(1 / ZoomStep, Window.Rect.Center));
        Reset.SetClickAction(_ =>
        {
            Pan.ResetDrag();
            Pan.ScaleBoundary!.ResetScale();
            Dial.Targets.ForEach(target => target!.LocalRotation = Quaternion.Identity);
        });
    }

    /// <param name="point">A point of the window, in its own space, that keeps its place on the map.</param>
    private void Zoom(float factor, Vector2 point)
    {
        var map = Pan.Target!;
        float before = map.LocalScale.X;
        Pan.ScaleBoundary!.CalculateScale(factor - 1);
        var grown = map.LocalScale.X / before;
        map.AnchoredPosition += (point - map.LocalPosition.XY) * (1 - grown);
    }
}
