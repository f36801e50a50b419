namespace Jex.Runtime.Cameras;

/// <summary>The steps by which a virtual camera works out its shot, in order.</summary>
public enum CameraStage { Body, Noise, Final }

/// <summary>A virtual camera's shot in one frame.</summary>
/// <param name="FieldOfView">The vertical angle, in degrees.</param>
public record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>What noise and extensions add to the position. It is not carried over to the next frame.</summary>
    public Vector3 Correction { get; set; }

    public readonly Vector3 CorrectedPosition => Position + Correction;
}
