namespace Jex.Runtime.Physics;

/// <summary>Told about overlaps of its object's collider in which either side is a trigger.</summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);

    /// <summary>Runs in every fixed step of the overlap, the first included.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>The two have parted, or one of them was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>Told about overlaps of its object's collider in which neither side is a trigger.</summary>
public interface ICollisionReceiver
{
    void OnCollisionEnter(Collider other);

    /// <summary>The two have parted, or one of them was disabled or destroyed.</summary>
    void OnCollisionExit(Collider other);
}
