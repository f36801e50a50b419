namespace Jex;

/// <summary>Passes the pointer events of an overlay on to one chosen object, where that object is under the pointer.</summary>
public class EventPenetrater : Component,
    IPointerEnterReceiver, IPointerDownReceiver, IPointerClickReceiver, IPointerUpReceiver, IPointerExitReceiver
{
    public SceneObject? Target;

    private readonly List<PointerHit> hits = [];
    private bool passing;

    public void OnPointerEnter(PointerEvent eventData) => Penetrate(eventData, UiEvents.PointerEnter);

    public void OnPointerDown(PointerEvent eventData) => Penetrate(eventData, UiEvents.PointerDown);

    public void OnPointerClick(PointerEvent eventData) => Penetrate(eventData, UiEvents.PointerClick);

    public void OnPointerUp(PointerEvent eventData) => Penetrate(eventData, UiEvents.PointerUp);

    public void OnPointerExit(PointerEvent eventData) => Penetrate(eventData, UiEvents.PointerExit);

    /// <summary>Sends the event to the target alone. An event that comes back to this component goes no further.</summary>
    public void Penetrate<T>(PointerEvent eventData, Action<T, PointerEvent> eventFunction)
        where T : class, IUiEventReceiver
    {
        if (passing || !Target.Exists() || UiEventSystem.Current is not { } system)
            return;

        system.RaycastAll(eventData.Position, hits);
        if (!hits.Exists(hit => hit.Object == Target))
            return;

        passing = true;
        UiEvents.Send(Target, eventData, eventFunction);
        passing = false;
    }
}
