/*
 * Receives collision and trigger callbacks and passes them through Fire to the listeners kept by
 * AsyncEventBase. The key is a tuple compared by value, so a listener for (Trigger, Exit) hears
 * only that pair.
 */
namespace Jex;

public enum ColliderEventType { Collision = 0, Trigger = 1 }

public enum ColliderStateType { Enter = 0, Exit = 1 }

/// <summary>Turns the contacts of its object's 2D collider into events, keyed by their kind and phase.</summary>
public class Collider2DEvent
    : AsyncEventBase<(ColliderEventType, ColliderStateType), ColliderRect>, ICollisionReceiver, ITriggerReceiver
{
    void ICollisionReceiver.OnCollisionEnter(Collider other) => Fire(ColliderEventType.Collision, ColliderStateType.Enter, other);

    void ICollisionReceiver.OnCollisionExit(Collider other) => Fire(ColliderEventType.Collision, ColliderStateType.Exit, other);

    void ITriggerReceiver.OnTriggerEnter(Collider other) => Fire(ColliderEventType.Trigger, ColliderStateType.Enter, other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => Fire(ColliderEventType.Trigger, ColliderStateType.Exit, other);

    private void Fire(ColliderEventType kind, ColliderStateType phase, Collider other)
    {
        // Contacts with other collider types are dropped. ExecuteEvents does not wait, so an Exit
        // may fire while Enter listeners are still awaiting.
        if (other is ColliderRect flat)
            ExecuteEvents((kind, phase), flat);
    }
}
