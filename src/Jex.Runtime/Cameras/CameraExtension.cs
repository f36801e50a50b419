namespace Jex.Runtime.Cameras;

/// <summary>Corrects the shot of the virtual camera on the same object after each stage.</summary>
public abstract class CameraExtension : Component
{
    protected VirtualCamera VirtualCamera { get; private set; } = null!;

    public abstract void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime);

    protected override void OnCreate() => VirtualCamera =
        GetComponent<VirtualCamera>() ?? throw new InvalidOperationException($"{this} needs a virtual camera on its object.");
}
