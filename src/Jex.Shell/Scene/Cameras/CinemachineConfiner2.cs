/// <summary>A confiner that first sizes its box from the scene's extent and the size of the view.</summary>
public class CinemachineConfiner2 : CameraConfiner
{
    private const float Depth = 6000;
    private const float LeastSide = 0.01f;

    public float Width;
    public float Height;

    /// <summary>The camera whose view is measured, at the virtual camera's distance from the box.</summary>
    public Camera CalcCam = null!;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body || !IsValid)
            return;

        CalcCam.FieldOfView = state.FieldOfView;
        var view = CalcCam.ViewSizeAt(MathF.Abs(BoundingVolume.Transform.Position.Z - state.CorrectedPosition.Z));
        BoundingVolume.Size = new Vector3(Side(Width - view.X), Side(Height - view.Y), Depth);
        base.AfterStage(camera, stage, ref state, deltaTime);
    }

    private static float Side(float spare) => spare > 0 ? spare / 2 : LeastSide;
}
