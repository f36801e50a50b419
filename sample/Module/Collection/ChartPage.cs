namespace Jex.Hotfix;

/// <summary>The star chart. Its template does the dragging, turning and pinching; the buttons zoom for a mouse.</summary>
internal sealed class ChartPage : CollectionPage
{
    private const float ZoomStep = 1.3f;

    public UGUIDragBoundary Pan = null!;
    public UIDragRotate Dial = null!;
    public CommonButton Closer = null!;
    public CommonButton Further = null!;
    public CommonButton Reset = null!;

    protected override void OnStart()
    {
        Closer.SetClickAction(_ => Zoom(ZoomStep));
        Further.SetClickAction(_ => Zoom(1 / ZoomStep));
        Reset.SetClickAction(_ =>
        {
            Pan.ResetDrag();
            Pan.ScaleBoundary!.ResetScale();
            Dial.Targets.ForEach(target => target!.LocalRotation = Quaternion.Identity);
        });
    }

    /// <summary>Keeps what is in the middle of the window there.</summary>
    private void Zoom(float factor)
    {
        var map = Pan.Target!;
        float before = map.LocalScale.X;
        Pan.ScaleBoundary!.CalculateScale(factor - 1);
        map.AnchoredPosition *= map.LocalScale.X / before;
    }
}
