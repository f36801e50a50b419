namespace Jex.Runtime.Cameras;

/// <summary>Advances every enabled virtual camera once a frame, then lets the brains choose among them.</summary>
internal sealed class CameraRig
{
    public CameraRig() => FrameLoop.Current.On(FramePhase.CameraRig, Advance);

    public static CameraRig Current => FrameLoop.Service<CameraRig>();

    public List<RigCamera> Cameras { get; } = [];

    public List<CameraBrain> Brains { get; } = [];

    private void Advance()
    {
        for (var i = 0; i < Cameras.Count; i++)
            FrameLoop.Guard(static camera => camera.Advance(Clock.DeltaTime), Cameras[i]);
        foreach (var brain in Brains)
            brain.Show(Cameras);
    }
}
