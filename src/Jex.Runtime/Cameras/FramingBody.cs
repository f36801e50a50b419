namespace Jex.Runtime.Cameras;

/// <summary>Keeps the target in the middle of the picture, at a set distance, without turning the camera.</summary>
public sealed class FramingBody : CameraBody
{
    private Transform? framed;

    public float CameraDistance { get; set; } = 10;

    /// <summary>From the target to the point that is framed, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Seconds in which the camera makes up all but a hundredth of the way; a new target is framed at once.</summary>
    public float Damping { get; set; }

    public override Vector3 Place(Transform target, float seconds)
    {
        var goal = target.Position + Offset - Transform.Forward * CameraDistance;
        var lag = framed == target && Damping > 0 ? MathF.Pow(0.01f, seconds / Damping) : 0;
        framed = target;
        return Vector3.Lerp(goal, Transform.Position, lag);
    }
}
