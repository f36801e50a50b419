namespace Jex;

/// <summary>The button of every screen: a guarded, sounding click that keeps its level busy until its work ends.</summary>
public partial class CommonButton : Selectable, IPointerClickReceiver
{
    /// <summary>For each level, whether a click of that level is still running.</summary>
    public static readonly bool[] ClickBusy = new bool[9];

    /// <summary>Makes every button without <see cref="IgnoreGlobalLock"/> not interactable.</summary>
    public static bool GlobalLock;

    public bool IgnoreGlobalLock;
    public bool DedicatedPointerUpAnimation;
    public bool CdIgnoreAnimation;

    /// <summary>The least seconds between two accepted clicks.</summary>
    public float Cd = 0.02f;

    public ButtonLevel Level;
    public ClickFxType ClickFx = ClickFxType.Scale;
    public ClickSfxType ClickSfx = ClickSfxType.btn_ok;

    public readonly Dictionary<UiEventKind, List<Action<UiEvent>>> _eventMap = [];

    protected DateTime LastClickTime;
    protected DateTime _mouseDownTime;
    protected bool _mousePressing;

    /// <summary>A press held for this many seconds is not a click.</summary>
    protected float _longPressTime = 0.8f;

    private ClickFxHandler? _clickFxHandler;

    /// <summary>Buttons of one level exclude each other while a click runs.</summary>
    public enum ButtonLevel
    {
        Lv1,
        Lv2,
        Lv3,
        Lv4,
        Lv5,
        Lv6,
        Lv7,
        Lv8,
        Lv9,
    }

    public enum ClickFxType
    {
        None,
        Scale,
    }

    /// <summary>Cue names of the built-in effect sheet.</summary>
    public enum ClickSfxType
    {
        None,
        btn_click1,
        btn_click2,
        btn_click3,
        btn_ok,
        btn_close,
    }

    /// <summary>Renewed when the button is enabled and cancelled when it is disabled.</summary>
    public CancellationTokenSource? CTS { get; private set; }

    public ClickFxHandler? RuntimeClickFxHandler
    {
        get
        {
            if (_clickFxHandler is null && ClickFx == ClickFxType.Scale)
            {
                _clickFxHandler = new ScaleClickFxHandler();
                _clickFxHandler.BindBtn(this);
            }

            return _clickFxHandler;
        }
    }

    private static bool SeveralFingersDown => InputState.Current.FingerCount > 1;

    private bool RefusedByGate => JexEventSystem.current?.CanProcessEvent<IPointerClickReceiver>(SceneObject) == false;

    public static void UnlockAllBusy() => Array.Clear(ClickBusy);

    public override bool IsInteractable() => (!GlobalLock || IgnoreGlobalLock) && !ClickBusy[(int)Level] && base.IsInteractable();

    public virtual void AddEvent(UiEventKind kind, Action<UiEvent> action)
    {
        if (!_eventMap.TryGetValue(kind, out var actions))
            _eventMap[kind] = actions = [];
        actions.Add(action);
    }

    /// <summary>Drops every action, listener and handler except the one-shot ones.</summary>
    public virtual void ClearEvent()
    {
        _eventMap.Clear();
        ClearListeners();
        _clickAction = null;
        _asyncClickFunc = null;
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (SeveralFingersDown || !IsInteractable())
            return;

        // A press that the gate refuses is never released, so it must not start anything that waits for the release.
        if (!RefusedByGate)
        {
            RuntimeClickFxHandler?.PointerDown();
            _mousePressing = true;
            _mouseDownTime = App.Now;
        }

        SelectAndRun(UiEventKind.PointerDown, eventData);
        if (RefusedByGate)
            EndPress();
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        EndPress();
        SelectAndRun(UiEventKind.PointerUp, eventData);
    }

    public override void OnPointerEnter(PointerEvent eventData) => SelectAndRun(UiEventKind.PointerEnter, eventData);

    public override void OnPointerExit(PointerEvent eventData) => SelectAndRun(UiEventKind.PointerExit, eventData);

    public virtual void OnCancel(UiEvent eventData) => RunIfListed(UiEventKind.Cancel, eventData);

    public virtual void OnDrop(PointerEvent eventData) => RunIfListed(UiEventKind.Drop, eventData);

    public virtual void OnDeselect(UiEvent eventData) => RunIfListed(UiEventKind.Deselect, eventData);

    protected static double SecondsSince(DateTime time) => (App.Now - time).TotalSeconds;

    protected override void OnEnable()
    {
        base.OnEnable();
        RuntimeClickFxHandler?.Reset();
        CTS?.Dispose();
        CTS = new CancellationTokenSource();
        LastClickTime = App.Now;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _clickDone = true;
        _mousePressing = false;
        CTS?.Cancel();
        _clickFxHandler?.Reset();
    }

    protected override void OnDestroy()
    {
        CTS?.Cancel();
        CTS?.Dispose();
    }

    /// <summary>The look follows <see cref="Status"/> alone.</summary>
    protected override void ShowState(ControlState state, bool instant)
    {
    }

    private void EndPress()
    {
        _mousePressing = false;
        RuntimeClickFxHandler?.PointerUp();
    }

    private void RunIfListed(UiEventKind kind, UiEvent eventData)
    {
        if (_eventMap.ContainsKey(kind))
            SelectAndRun(kind, eventData);
    }

    private void SelectAndRun(UiEventKind kind, UiEvent eventData)
    {
        Select();
        if (!_eventMap.TryGetValue(kind, out var actions))
            return;

        foreach (var action in actions.ToArray())
            action(eventData);
    }
}
