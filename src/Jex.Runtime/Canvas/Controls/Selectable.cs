namespace Jex.Runtime.Canvas;

/// <summary>How a control is being handled, which decides its look.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The base of the controls: it can be hovered, pressed and selected, and tints a graphic to show it.</summary>
public class Selectable : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver,
    ISelectReceiver, IDeselectReceiver, IMoveReceiver
{
    /// <summary>The graphic that shows the state; with none the control keeps one look.</summary>
    public Graphic? TargetGraphic;

    public Color NormalTint = Color.White;
    public Color HighlightedTint = new(0.93f, 0.93f, 0.93f, 1);
    public Color PressedTint = new(0.75f, 0.75f, 0.75f, 1);
    public Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.5f);
    public float FadeSeconds = 0.1f;

    /// <summary>Whether a press or the arrow keys select the control.</summary>
    public bool Navigable = true;

    private bool hovered;
    private bool pressed;
    private bool selected;

    /// <summary>The control's own switch; <see cref="IsInteractable"/> also asks the canvas groups above it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value && UiEventSystem.Current is { } system && system.Selected == SceneObject)
                system.Select(null);
            Refresh();
        }
    } = true;

    private static List<Selectable> AllEnabled => FrameLoop.Service<Registry>().Controls;

    private ControlState State =>
        !Interactable ? ControlState.Disabled
        : pressed ? ControlState.Pressed
        : hovered || selected ? ControlState.Highlighted
        : ControlState.Normal;

    public virtual bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public void Select() => UiEventSystem.Current?.Select(SceneObject);

    public virtual void OnPointerEnter(PointerEvent eventData) => Note(ref hovered, IsInteractable());

    public virtual void OnPointerExit(PointerEvent eventData) => Note(ref hovered, false);

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable())
            return;

        if (Navigable)
            Select();
        Note(ref pressed, true);
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        if (eventData.Button == MouseButton.Left)
            Note(ref pressed, false);
    }

    void ISelectReceiver.OnSelect(UiEvent eventData) => Note(ref selected, true);

    void IDeselectReceiver.OnDeselect(UiEvent eventData)
    {
        // A press that an input module refused has no release; losing the selection ends its look.
        pressed = false;
        Note(ref selected, false);
    }

    public virtual void OnMove(MoveEvent eventData) => FindNeighbour(eventData.Direction)?.Select();

    protected override void OnEnable()
    {
        AllEnabled.Add(this);
        selected = UiEventSystem.Current?.Selected == SceneObject;
        ShowState(State, instant: true);
    }

    protected override void OnDisable()
    {
        AllEnabled.Remove(this);
        hovered = pressed = selected = false;
        ShowState(ControlState.Normal, instant: true);
    }

    /// <summary>The state transition: fades the target graphic to the tint of the state.</summary>
    protected virtual void ShowState(ControlState state, bool instant)
    {
        if (!TargetGraphic.Exists())
            return;

        var tint = state switch
        {
            ControlState.Highlighted => HighlightedTint,
            ControlState.Pressed => PressedTint,
            ControlState.Disabled => DisabledTint,
            _ => NormalTint,
        };
        TargetGraphic.CrossFadeTint(tint, instant ? 0 : FadeSeconds);
    }

    /// <summary>Whether the control answers this pointer now.</summary>
    protected bool Takes(PointerEvent eventData) =>
        eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable();

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        Refresh();
    }

    private void Refresh()
    {
        if (IsActiveAndEnabled)
            ShowState(State, instant: false);
    }

    /// <summary>The control that lies nearest and most squarely in the direction, on the same canvas.</summary>
    private Selectable? FindNeighbour(Vector2 direction)
    {
        if (!Navigable)
            return null;

        var canvas = GetComponentInParent<UiCanvas>();
        var origin = ScreenCentre();
        return AllEnabled
            .Where(other => other.Navigable && other.IsInteractable() && other.GetComponentInParent<UiCanvas>() == canvas)
            .Select(other => (Control: other, Offset: other.ScreenCentre() - origin))
            .Where(candidate => Vector2.Dot(candidate.Offset, direction) > 1)
            .OrderByDescending(candidate => Vector2.Dot(candidate.Offset, direction) / candidate.Offset.LengthSquared())
            .Select(candidate => candidate.Control)
            .FirstOrDefault();
    }

    private Vector2 ScreenCentre() =>
        Transform is RectTransform rect ? CanvasSpace.LocalToScreen(rect, rect.Rect.Center) : default;

    private sealed class Registry
    {
        public List<Selectable> Controls { get; } = [];
    }
}
