/*
 * During the Body stage, swaps the shot's correction for the offset that brings it into the box.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Cameras;

/// <summary>Keeps the camera's position inside a box.</summary>
public class CameraConfiner : CameraExtension
{
    public ColliderBox? BoundingVolume { get; set; }

    [MemberNotNullWhen(true, nameof(BoundingVolume))]
    public bool IsValid => BoundingVolume is { IsActiveAndEnabled: true };

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        // Position 12 against an edge at 10 gives -2; noise is added after this stage.
        if (stage == CameraStage.Body && IsValid)
            state.Correction = BoundingVolume.ClosestPoint(state.CorrectedPosition) - state.Position;
    }
}
