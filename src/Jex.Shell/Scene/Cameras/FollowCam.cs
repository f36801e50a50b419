namespace Jex;

/// <summary>Remembers its object's local position, and puts it back there on request.</summary>
public class FollowCam : Component
{
    public float F;
    public Vector3 PosF;

    public Vector3 OriginPosition { get; private set; }

    public void Init() => OriginPosition = Transform.LocalPosition;

    public void ResetPosition()
    {
        var origin = OriginPosition;
        EngineLog.Info(FormattableString.Invariant($"reset position ({origin.X:F2}, {origin.Y:F2}, {origin.Z:F2})"));
        Transform.LocalPosition = origin;
    }
}
