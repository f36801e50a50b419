namespace Jex.Runtime.Input;

/// <summary>A component that takes one kind of UI event; each kind is an interface below.</summary>
public interface IUiEventReceiver;

/// <summary>Told that the pointer came over the object or one of its children.</summary>
public interface IPointerEnterReceiver : IUiEventReceiver
{
    void OnPointerEnter(PointerEvent eventData);
}

/// <summary>Told that the pointer left the object and its children.</summary>
public interface IPointerExitReceiver : IUiEventReceiver
{
    void OnPointerExit(PointerEvent eventData);
}

/// <summary>Told that a button or finger went down on the object.</summary>
public interface IPointerDownReceiver : IUiEventReceiver
{
    void OnPointerDown(PointerEvent eventData);
}

/// <summary>Told that a press that began on the object ended, wherever that was.</summary>
public interface IPointerUpReceiver : IUiEventReceiver
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>Told that a press began and ended on the object.</summary>
public interface IPointerClickReceiver : IUiEventReceiver
{
    void OnPointerClick(PointerEvent eventData);
}

/// <summary>Told that a press on the object may become a drag.</summary>
public interface IPotentialDragReceiver : IUiEventReceiver
{
    void OnInitializePotentialDrag(PointerEvent eventData);
}

/// <summary>Told that a drag starts; the object must also be an <see cref="IDragReceiver"/>.</summary>
public interface IBeginDragReceiver : IUiEventReceiver
{
    void OnBeginDrag(PointerEvent eventData);
}

/// <summary>Told that the pointer that drags the object moved.</summary>
public interface IDragReceiver : IUiEventReceiver
{
    void OnDrag(PointerEvent eventData);
}

/// <summary>Told that the drag of the object ended.</summary>
public interface IEndDragReceiver : IUiEventReceiver
{
    void OnEndDrag(PointerEvent eventData);
}

/// <summary>Told that a drag ended over the object.</summary>
public interface IDropReceiver : IUiEventReceiver
{
    void OnDrop(PointerEvent eventData);
}

/// <summary>Told that the wheel turned over the object.</summary>
public interface IScrollReceiver : IUiEventReceiver
{
    void OnScroll(PointerEvent eventData);
}

/// <summary>Told that the object became the selected one.</summary>
public interface ISelectReceiver : IUiEventReceiver
{
    void OnSelect(UiEvent eventData);
}

/// <summary>Told that the object lost the selection.</summary>
public interface IDeselectReceiver : IUiEventReceiver
{
    void OnDeselect(UiEvent eventData);
}

/// <summary>Told that the object is selected in this frame.</summary>
public interface IUpdateSelectedReceiver : IUiEventReceiver
{
    void OnUpdateSelected(UiEvent eventData);
}

/// <summary>Told that an arrow key was pressed while the object is selected.</summary>
public interface IMoveReceiver : IUiEventReceiver
{
    void OnMove(MoveEvent eventData);
}

/// <summary>Told that the submit key was pressed while the object is selected.</summary>
public interface ISubmitReceiver : IUiEventReceiver
{
    void OnSubmit(UiEvent eventData);
}

/// <summary>Told that the cancel key was pressed while the object is selected.</summary>
public interface ICancelReceiver : IUiEventReceiver
{
    void OnCancel(UiEvent eventData);
}
