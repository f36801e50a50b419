namespace Jex;

/// <summary>Pans a camera's follow target by drags that begin outside the UI, keeping the view inside the drawn area.</summary>
public class FrustumLimit : DragPanner
{
    private readonly List<PointerHit> hits = [];

    [Authored] private ColliderRect limitCollider = null!;
    [Authored] private VirtualCamera virtualCamera = null!;
    private FramingBody vCamerabody = null!;

    /// <summary>Measures the bounds again, as is needed after the lens or the screen has changed.</summary>
    public void Init()
    {
        vCamerabody = BodyOf(virtualCamera);
        SetBounds(limitCollider.Bounds, ViewHeightOf(virtualCamera, vCamerabody) * virtualCamera.Aspect);
    }

    public void Switch(bool open)
    {
        Enabled = open;
        isPress = false;
    }

    /// <summary>Takes only the x of the position, as far as the bounds allow.</summary>
    public void SetPosition(Vector3 pos) =>
        Transform.Position = Transform.Position with { X = Scalar.Clamp(pos.X, Bounds.Min.X, Bounds.Max.X) };

    protected override void OnEnable() => Init();

    private protected override bool AcceptsPressAt(Vector2 screenPoint) => !UiEventSystem.IsOverUi(screenPoint, hits);
}
