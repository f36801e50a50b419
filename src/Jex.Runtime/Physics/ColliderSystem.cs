/*
 * Compares the overlapping pairs of this fixed step with those of the last and turns the
 * difference into enter, stay and exit calls. Step drives it: FindContacts refills the current
 * set, and Report passes a change to both sides through Tell. The two contact sets carry the state
 * between steps, so they must be swapped before the search.
 */
namespace Jex.Runtime.Physics;

/// <summary>Finds the overlapping colliders in each fixed step and tells their objects what has changed.</summary>
internal sealed class ColliderSystem
{
    private readonly List<(Collider Collider, OrientedBox Shape, Bounds Bounds)> placed = [];
    private HashSet<Contact> contacts = [];
    private HashSet<Contact> formerContacts = [];

    public ColliderSystem() => FrameLoop.Current.On(FramePhase.FixedStep, Step);

    private enum Phase { Enter, Stay, Exit }

    public static ColliderSystem Current => FrameLoop.Service<ColliderSystem>();

    /// <summary>The enabled colliders.</summary>
    public List<Collider> Colliders { get; } = [];

    private void Step()
    {
        (contacts, formerContacts) = (formerContacts, contacts);
        // Clears and refills the older set, so the pairs of the last step stay intact in
        // formerContacts.
        FindContacts();

        // Exits go first: what one undoes must not be the work of an entry in the same step.
        foreach (var contact in formerContacts)
        {
            if (!contacts.Contains(contact))
                Report(contact, Phase.Exit);
        }
        foreach (var contact in contacts)
        {
            if (!formerContacts.Contains(contact))
                Report(contact, Phase.Enter);
            Report(contact, Phase.Stay);
        }
    }

    private void FindContacts()
    {
        contacts.Clear();
        placed.Clear();
        foreach (var collider in Colliders)
        {
            // A collapsed collider is left out, so contacts that it had end with an exit.
            if (!collider.Transform.IsCollapsed && collider.Shape is var shape)
                placed.Add((collider, shape, shape.Bounds));
        }

        foreach (var (mover, shape, bounds) in placed)
        {
            // Two static colliders never form a contact; a static one is still found as the other
            // side of a mover.
            if (mover.IsStatic)
                continue;
            foreach (var other in placed)
            {
                // The bounds rule out distant pairs before Overlaps tries up to 15 planes. Two
                // movers find each other twice, but the set keeps one entry.
                if (CanMeet(mover, other.Collider) && bounds.Intersects(other.Bounds) && shape.Overlaps(other.Shape))
                    contacts.Add(Contact.Between(mover, other.Collider));
            }
        }
    }

    private static bool CanMeet(Collider a, Collider b) => a.SceneObject != b.SceneObject && a.GetType() == b.GetType();

    private static void Report(Contact contact, Phase phase)
    {
        Tell(contact.First, contact.Second, contact.IsTrigger, phase);
        Tell(contact.Second, contact.First, contact.IsTrigger, phase);
    }

    private static void Tell(Collider own, Collider other, bool isTrigger, Phase phase)
    {
        foreach (var component in own.SceneObject.Components)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing receiver does not keep the rest from being
            // told.
            try
            {
                switch (component, isTrigger, phase)
                {
                    case (ITriggerReceiver receiver, true, Phase.Enter): receiver.OnTriggerEnter(other); break;
                    case (ITriggerReceiver receiver, true, Phase.Stay): receiver.OnTriggerStay(other); break;
                    case (ITriggerReceiver receiver, true, Phase.Exit): receiver.OnTriggerExit(other); break;
                    case (ICollisionReceiver receiver, false, Phase.Enter): receiver.OnCollisionEnter(other); break;
                    case (ICollisionReceiver receiver, false, Phase.Exit): receiver.OnCollisionExit(other); break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>
    /// The trigger flag is part of equality: if it changes during an overlap, the old contact exits
    /// as one kind and a new one enters as the other.
    /// </summary>
    private readonly record struct Contact(Collider First, Collider Second, bool IsTrigger)
    {
        /// <summary>
        /// Orders the pair by id, so ids 7 and 3 give the same contact as 3 and 7.
        /// </summary>
        public static Contact Between(Collider a, Collider b) =>
            a.Id < b.Id ? new(a, b, a.IsTrigger || b.IsTrigger) : Between(b, a);
    }
}
