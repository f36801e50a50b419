namespace Jex.Runtime.Cameras;

/// <summary>
/// A shot from its own transform through its lens. A <see cref="CameraBody"/>, a <see cref="CameraNoise"/> and any
/// <see cref="CameraExtension"/>s on the same object shape it.
/// </summary>
public sealed class VirtualCamera : RigCamera
{
    private CameraState state;

    /// <summary>The lens's vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>What the body keeps in view.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The lens's width over its height: that of the real camera, or of the screen while there is no brain.</summary>
    public float Aspect => CameraRig.Current.Brains is [.., var brain] ? brain.Output.Aspect : Screen.Size.X / Screen.Size.Y;

    public CameraBody? Body => GetComponent<CameraBody>();

    public CameraNoise? Noise => GetComponent<CameraNoise>();

    public override CameraState State => state;

    internal override void Advance(float seconds)
    {
        if (Follow.Exists() && Body is { Enabled: true } body)
            Transform.Position = body.Place(Follow, seconds);
        state = new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
        Extend(CameraStage.Body, seconds);

        if (Noise is { Enabled: true } noise)
            state.Correction += Transform.TransformDirection(noise.Advance(seconds));
        Extend(CameraStage.Noise, seconds);
        Extend(CameraStage.Final, seconds);
    }

    private void Extend(CameraStage stage, float seconds)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraExtension { IsActiveAndEnabled: true } extension)
                extension.AfterStage(this, stage, ref state, seconds);
        }
    }
}
