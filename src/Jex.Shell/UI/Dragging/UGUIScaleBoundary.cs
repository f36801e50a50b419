namespace Jex;

/// <summary>Zooms its target with two fingers, wherever on the screen they are.</summary>
public class UGUIScaleBoundary : Component
{
    public RectTransform Target = null!;

    /// <summary>Must be set to at least <see cref="MinScale"/>.</summary>
    public float MaxScale;

    public float MinScale = 1;

    /// <summary>The larger it is, the less a pinch zooms.</summary>
    public float ScaleFactor = 15;

    /// <summary>For the caller's own use.</summary>
    public float MaxSize = 2000;

    /// <summary>Called after every change of scale.</summary>
    public Action? ScaleEndAction;

    /// <summary>Whether two fingers are down.</summary>
    [Transient]
    public bool IsZoom;

    private float lastDistance;

    /// <summary>Grows the scale by a share of itself.</summary>
    public void CalculateScale(float delta) => SetScale(Scalar.Clamp(Target.LocalScale.X * (1 + delta), MinScale, MaxScale));

    public void ResetScale() => SetScale(1);

    protected override void OnUpdate()
    {
        if (Transform.WorldScale == Vector3.Zero)
            return;

        var touches = InputState.Current.Touches;
        if (touches.Count < 2)
        {
            IsZoom = false;
            return;
        }

        var distance = Vector2.Distance(touches[0].Position, touches[1].Position);
        if (IsZoom)
            CalculateScale((distance - lastDistance) / ScaleFactor * Clock.DeltaTime);
        (IsZoom, lastDistance) = (true, distance);
    }

    private void SetScale(float scale)
    {
        Target.LocalScale = new Vector3(scale);
        ScaleEndAction?.Invoke();
    }
}
