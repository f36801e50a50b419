/*
 * Connects UI events to the curve playback of the base class. Each event handler hands its own
 * flag to PlayOnEvent, which calls Play if the mask contains it. Play first lets the subclass fix
 * its range in StartAnimation, and the base class then passes the curve's value to UpdateAnimation
 * at every step. A subclass therefore supplies only those two methods, and may override a handler
 * or the mask check.
 */
namespace Vorla;

/// <summary>A curve animation of a graphic that starts itself on chosen events of its UI element.</summary>
public abstract class UguiAnimation : CurveAnimation,
    IBeginDragReceiver, ICancelReceiver, IDeselectReceiver, IDragReceiver, IDropReceiver,
    IEndDragReceiver, IPotentialDragReceiver, IMoveReceiver, IPointerClickReceiver, IPointerDownReceiver,
    IPointerEnterReceiver, IPointerExitReceiver, IPointerUpReceiver, IScrollReceiver, ISelectReceiver,
    ISubmitReceiver, IUpdateSelectedReceiver
{
    [Authored] private AnimationType animationType;
    [Authored] private Graphic? targetGraphic;

    /// <summary>Which ends of the range are given, the other being the graphic's current value.</summary>
    public enum AnimationType
    {
        To,
        From,
        FromTo,
        By,
    }

    /// <summary>
    /// Flags can be combined, so PointerEnter | Select plays on either event.
    /// </summary>
    public UiEventMask EventMask { get; set; } = UiEventMask.PointerClick;

    public AnimationType Type { get => animationType; set => animationType = value; }

    /// <summary>The graphic on this object unless another is given.</summary>
    public Graphic? TargetGraphic { get => targetGraphic ??= GetComponent<Graphic>(); set => targetGraphic = value; }

    public void Play() => Play(null);

    /// <summary>
    /// The callback runs after the last step and before the OnComplete event. It is dropped if
    /// another Play replaces this run first.
    /// </summary>
    public void Play(Action? onComplete)
    {
        // The range has to be ready before the first step reads it. This also runs ahead of the
        // delay, so a starting value set here shows while the delay lasts.
        StartAnimation();
        PlayAnimation(UpdateAnimation, onComplete);
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => PlayOnEvent(UiEventMask.BeginDrag);

    public virtual void OnCancel(UiEvent eventData) => PlayOnEvent(UiEventMask.Cancel);

    public virtual void OnDeselect(UiEvent eventData) => PlayOnEvent(UiEventMask.Deselect);

    /// <summary>
    /// Each event starts the run over, so events that repeat during a drag keep sending the
    /// animation back to its beginning.
    /// </summary>
    public virtual void OnDrag(PointerEvent eventData) => PlayOnEvent(UiEventMask.Drag);

    public virtual void OnDrop(PointerEvent eventData) => PlayOnEvent(UiEventMask.Drop);

    public virtual void OnEndDrag(PointerEvent eventData) => PlayOnEvent(UiEventMask.EndDrag);

    public virtual void OnInitializePotentialDrag(PointerEvent eventData) => PlayOnEvent(UiEventMask.InitializePotentialDrag);

    public virtual void OnMove(MoveEvent eventData) => PlayOnEvent(UiEventMask.Move);

    public virtual void OnPointerClick(PointerEvent eventData) => PlayOnEvent(UiEventMask.PointerClick);

    public virtual void OnPointerDown(PointerEvent eventData) => PlayOnEvent(UiEventMask.PointerDown);

    public virtual void OnPointerEnter(PointerEvent eventData) => PlayOnEvent(UiEventMask.PointerEnter);

    public virtual void OnPointerExit(PointerEvent eventData) => PlayOnEvent(UiEventMask.PointerExit);

    public virtual void OnPointerUp(PointerEvent eventData) => PlayOnEvent(UiEventMask.PointerUp);

    public virtual void OnScroll(PointerEvent eventData) => PlayOnEvent(UiEventMask.Scroll);

    public virtual void OnSelect(UiEvent eventData) => PlayOnEvent(UiEventMask.Select);

    public virtual void OnSubmit(UiEvent eventData) => PlayOnEvent(UiEventMask.Submit);

    public virtual void OnUpdateSelected(UiEvent eventData) => PlayOnEvent(UiEventMask.UpdateSelected);

    /// <summary>
    /// Called once per Play, possibly while an earlier run is still halfway, so a current value
    /// read here may be an intermediate one.
    /// </summary>
    protected abstract void StartAnimation();

    /// <summary>
    /// Receives the curve's output, which leaves the range 0 to 1 if the curve does. Value already
    /// holds the same number, so LerpValue can be used.
    /// </summary>
    protected abstract void UpdateAnimation(float value);

    protected virtual bool CheckEventMask(UiEventMask mask) => EventMask.HasFlag(mask);

    protected virtual void PlayOnEvent(UiEventMask mask)
    {
        if (CheckEventMask(mask))
            Play();
    }
}
