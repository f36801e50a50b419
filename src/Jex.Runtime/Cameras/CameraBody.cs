namespace Jex.Runtime.Cameras;

/// <summary>Positions the virtual camera on the same object relative to what it follows.</summary>
public abstract class CameraBody : Component
{
    /// <summary>Where the camera stands in the world after that much more time.</summary>
    public abstract Vector3 Place(Transform target, float seconds);
}
