namespace Jex;

/// <summary>The game logic's hook on an NPC: carries its event entries, and forwards its triggers and clicks.</summary>
public class NPCGameObject : Component, ITriggerReceiver, IPointerClickReceiver
{
    public List<TreeData> TreeDatas = [];
    public Action<Collider>? TriggerEnter;
    public Action<Collider>? TriggerExit;
    public Action? MouseDown;

    void ITriggerReceiver.OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);

    void IPointerClickReceiver.OnPointerClick(PointerEvent eventData)
    {
        // A drag of the joystick may begin and end over the NPC.
        var travelled = Vector2.Distance(eventData.PressPosition, eventData.Position);
        if (eventData.Button != MouseButton.Left || travelled > UiEventSystem.Current?.DragThreshold)
            return;
        Log.Debug("NpcClick");
        MouseDown?.Invoke();
    }
}
