namespace Jex;

// One component for each kind of UI event; its class is the key of its callback in the object's EventCenter.

public class PointerDownHandler : EventHandler, IPointerDownReceiver
{
    public void OnPointerDown(PointerEvent eventData) => OnEventOccur(eventData);
}

public class PointerUpHandler : EventHandler, IPointerUpReceiver
{
    public void OnPointerUp(PointerEvent eventData) => OnEventOccur(eventData);
}

public class PointerClickHandler : EventHandler, IPointerClickReceiver
{
    public void OnPointerClick(PointerEvent eventData) => OnEventOccur(eventData);
}

public class PointerEnterHandler : EventHandler, IPointerEnterReceiver
{
    public void OnPointerEnter(PointerEvent eventData) => OnEventOccur(eventData);
}

public class PointerExitHandler : EventHandler, IPointerExitReceiver
{
    public void OnPointerExit(PointerEvent eventData) => OnEventOccur(eventData);
}

public class InitializePotentialDragHandler : EventHandler, IPotentialDragReceiver
{
    public void OnInitializePotentialDrag(PointerEvent eventData) => OnEventOccur(eventData);
}

public class BeginDragHandler : EventHandler, IBeginDragReceiver
{
    public void OnBeginDrag(PointerEvent eventData) => OnEventOccur(eventData);
}

public class DragHandler : EventHandler, IDragReceiver
{
    public void OnDrag(PointerEvent eventData) => OnEventOccur(eventData);
}

public class EndDragHandler : EventHandler, IEndDragReceiver
{
    public void OnEndDrag(PointerEvent eventData) => OnEventOccur(eventData);
}

public class DropHandler : EventHandler, IDropReceiver
{
    public void OnDrop(PointerEvent eventData) => OnEventOccur(eventData);
}

public class ScrollHandler : EventHandler, IScrollReceiver
{
    public void OnScroll(PointerEvent eventData) => OnEventOccur(eventData);
}

public class MoveHandler : EventHandler, IMoveReceiver
{
    public void OnMove(MoveEvent eventData) => OnEventOccur(eventData);
}

public class SelectHandler : EventHandler, ISelectReceiver
{
    public void OnSelect(UiEvent eventData) => OnEventOccur(eventData);
}

public class DeselectHandler : EventHandler, IDeselectReceiver
{
    public void OnDeselect(UiEvent eventData) => OnEventOccur(eventData);
}

public class UpdateSelectedHandler : EventHandler, IUpdateSelectedReceiver
{
    public void OnUpdateSelected(UiEvent eventData) => OnEventOccur(eventData);
}

public class SubmitHandler : EventHandler, ISubmitReceiver
{
    public void OnSubmit(UiEvent eventData) => OnEventOccur(eventData);
}

public class CancelHandler : EventHandler, ICancelReceiver
{
    public void OnCancel(UiEvent eventData) => OnEventOccur(eventData);
}
