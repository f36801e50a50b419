namespace Jex;

/// <summary>Forwards one kind of UI event to this class's callback in the object's <see cref="EventCenter"/>.</summary>
public class EventHandler : Component
{
    private EventCenter? center;

    public void OnEventOccur(UiEvent eventData)
    {
        if (!center.Exists())
            center = GetComponent<EventCenter>();

        if (center is null)
            Log.Warning(Name + " EventCenter is Null!");
        else if (center.TryGetEvent(GetType(), out var callback))
            callback(SceneObject, eventData);
    }
}
