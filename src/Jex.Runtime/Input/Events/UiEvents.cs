/*
 * Finds the objects that take a kind of UI event and calls their receivers. Callers pass one of
 * the delegates below, whose type fixes both the receiver interface and the event class. Send
 * stays on one object, FindReceiver climbs the parents, and Bubble joins the two. All of them rest
 * on Receives, so only active, enabled components count.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Input;

/// <summary>Delivers UI events to the enabled components of an object, and names the delivery of each kind.</summary>
public static class UiEvents
{
    /// <summary>
    /// Each delegate is made once and shared, so sending an event creates no new one, and the type
    /// arguments of Send and Bubble are inferred from it.
    /// </summary>
    public static readonly Action<IPointerEnterReceiver, PointerEvent> PointerEnter = (to, e) => to.OnPointerEnter(e);
    public static readonly Action<IPointerExitReceiver, PointerEvent> PointerExit = (to, e) => to.OnPointerExit(e);
    public static readonly Action<IPointerDownReceiver, PointerEvent> PointerDown = (to, e) => to.OnPointerDown(e);
    public static readonly Action<IPointerUpReceiver, PointerEvent> PointerUp = (to, e) => to.OnPointerUp(e);
    public static readonly Action<IPointerClickReceiver, PointerEvent> PointerClick = (to, e) => to.OnPointerClick(e);
    public static readonly Action<IPotentialDragReceiver, PointerEvent> PotentialDrag =
        (to, e) => to.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragReceiver, PointerEvent> BeginDrag = (to, e) => to.OnBeginDrag(e);
    public static readonly Action<IDragReceiver, PointerEvent> Drag = (to, e) => to.OnDrag(e);
    public static readonly Action<IEndDragReceiver, PointerEvent> EndDrag = (to, e) => to.OnEndDrag(e);
    public static readonly Action<IDropReceiver, PointerEvent> Drop = (to, e) => to.OnDrop(e);
    public static readonly Action<IScrollReceiver, PointerEvent> Scroll = (to, e) => to.OnScroll(e);
    public static readonly Action<ISelectReceiver, UiEvent> Select = (to, e) => to.OnSelect(e);
    public static readonly Action<IDeselectReceiver, UiEvent> Deselect = (to, e) => to.OnDeselect(e);
    public static readonly Action<IUpdateSelectedReceiver, UiEvent> UpdateSelected = (to, e) => to.OnUpdateSelected(e);
    public static readonly Action<IMoveReceiver, MoveEvent> Move = (to, e) => to.OnMove(e);
    public static readonly Action<ISubmitReceiver, UiEvent> Submit = (to, e) => to.OnSubmit(e);
    public static readonly Action<ICancelReceiver, UiEvent> Cancel = (to, e) => to.OnCancel(e);

    /// <summary>Sends the event to the receivers on the target alone, and tells whether it had any.</summary>
    public static bool Send<TReceiver, TEvent>(SceneObject? target, TEvent eventData, Action<TReceiver, TEvent> deliver)
        where TReceiver : class, IUiEventReceiver
    {
        // Covers a missing target as well, so callers can pass the result of a search without
        // checking it.
        if (!Receives<TReceiver>(target))
            return false;

        foreach (var component in target.Components)
        {
            // The state is read again at each component's turn: one that an earlier receiver has
            // just disabled is skipped. The static lambda gets its values through the tuple, so it
            // captures nothing.
            if (component is TReceiver receiver && component.IsActiveAndEnabled)
                FrameLoop.Guard(static call => call.deliver(call.receiver, call.eventData), (deliver, receiver, eventData));
        }

        return true;
    }

    /// <summary>Sends the event to the nearest object at or above the target that takes it, and returns that object.</summary>
    public static SceneObject? Bubble<TReceiver, TEvent>(SceneObject? target, TEvent eventData, Action<TReceiver, TEvent> deliver)
        where TReceiver : class, IUiEventReceiver
    {
        var receiver = FindReceiver<TReceiver>(target);
        // When nothing was found the receiver is null, and Send does nothing.
        Send(receiver, eventData, deliver);
        return receiver;
    }

    /// <summary>The nearest object at or above the target that takes this kind of event.</summary>
    public static SceneObject? FindReceiver<TReceiver>(SceneObject? target)
        where TReceiver : class, IUiEventReceiver
    {
        // The walk starts at the target itself. For a label in a button in a panel, a search for a
        // click receiver tries them in that order and stops at the first that has one.
        for (var node = target.Exists() ? target.Transform : null; node is not null; node = node.Parent)
        {
            if (Receives<TReceiver>(node.SceneObject))
                return node.SceneObject;
        }

        return null;
    }

    /// <summary>
    /// An object whose only receiver is disabled does not count, so FindReceiver goes on to its
    /// parent.
    /// </summary>
    private static bool Receives<TReceiver>([NotNullWhen(true)] SceneObject? target)
    {
        if (!target.Exists())
            return false;

        foreach (var component in target.Components)
        {
            if (component is TReceiver && component.IsActiveAndEnabled)
                return true;
        }

        return false;
    }
}
