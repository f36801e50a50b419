namespace Jex;

/// <summary>A floating stick that appears wherever a touch begins on empty screen.</summary>
[Requires(typeof(RectTransform))]
public class VirtualJoystick : Component
{
    /// <summary>The knob, a child of <see cref="Background"/>.</summary>
    public RectTransform Stick = null!;

    /// <summary>The ring, shown only during a drag.</summary>
    public RectTransform Background = null!;

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float Radius = 100;

    private readonly List<PointerHit> raycastResults = [];
    private PointerEvent cacheEventData = null!;
    private Camera? eventCamera;
    private bool isDrag;

    /// <summary>The deflection, at most 1 long.</summary>
    public Vector2 Delta
    {
        get
        {
            if (!Scalar.Approximately(Radius, 0))
                return Stick.AnchoredPosition / Radius;
            EngineLog.Warning("Radis canot equal 0");
            return Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        isDrag = true;
        Stick.AnchoredPosition = Vector2.Zero;
        CanvasSpace.ScreenToLocal(Transform, eventData.Position, eventCamera, out var local);
        Background.AnchoredPosition = local;
        Background.SceneObject.SetActive(true);
    }

    public void OnDrag(PointerEvent eventData)
    {
        CanvasSpace.ScreenToLocal(Background, eventData.Position, eventCamera, out var local);

        // The conversion's rounding noise would otherwise count as a deflection, and turn a player who was only tapped.
        local = Vector2.Round(local * 8) / 8;
        Stick.AnchoredPosition = local.Length() > Radius ? Vector2.Normalize(local) * Radius : local;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        isDrag = false;
        Background.SceneObject.SetActive(false);
        Stick.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        cacheEventData ??= new PointerEvent(UiEventSystem.Current);
        eventCamera = Camera.Main;
        Background.SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The release would go unseen, and the player would run on.
        if (isDrag)
            OnEndDrag(cacheEventData);
    }

    protected override void OnUpdate()
    {
        if (InputState.Current.Touches is not [var touch, ..])
            return;

        cacheEventData.Position = touch.Position;
        if (touch.Phase == TouchPhase.Began)
        {
            if (!isDrag && !UiEventSystem.IsOverUi(touch.Position, raycastResults))
                OnBeginDrag(cacheEventData);
        }
        else if (isDrag && touch.IsOver)
        {
            OnEndDrag(cacheEventData);
        }
        else if (isDrag)
        {
            OnDrag(cacheEventData);
        }
    }
}
