/*
 * While enabled, the component is listed in CameraRig, which advances the cameras each frame and
 * then calls Show. Show picks a winner and copies its corrected position, rotation and capped
 * field of view onto this object.
 */
namespace Jex.Runtime.Cameras;

/// <summary>Gives the camera on its object the shot of the highest priority. It cuts; among equals the live one stays.</summary>
[Requires(typeof(Camera))]
public sealed class CameraBrain : Component
{
    private const float WidestFieldOfView = 179;

    public RigCamera? ActiveCamera { get; private set; }

    public Camera Output => field ??= GetComponent<Camera>()!;

    internal void Show(List<RigCamera> cameras)
    {
        // Starting from the live camera and replacing it only on a strictly higher priority keeps
        // it among equals.
        var best = ActiveCamera is { IsActiveAndEnabled: true } ? ActiveCamera : null;
        foreach (var camera in cameras)
        {
            if ((best is null || camera.Priority > best.Priority) && camera.StandsAlone)
                best = camera;
        }

        ActiveCamera = best;
        if (best is not { State: var state })
            return;
        Transform.Position = state.CorrectedPosition;
        Transform.Rotation = state.Rotation;
        Output.FieldOfView = MathF.Min(state.FieldOfView, WidestFieldOfView);
    }

    protected override void OnEnable() => CameraRig.Current.Brains.Add(this);

    protected override void OnDisable() => CameraRig.Current.Brains.Remove(this);
}
