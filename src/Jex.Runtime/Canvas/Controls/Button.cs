namespace Jex.Runtime.Canvas;

/// <summary>A control that reports a click or the submit key.</summary>
public class Button : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    public EventList Clicked = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Takes(eventData))
            Clicked.Invoke();
    }

    public virtual void OnSubmit(UiEvent eventData)
    {
        if (IsInteractable())
            Clicked.Invoke();
    }
}
