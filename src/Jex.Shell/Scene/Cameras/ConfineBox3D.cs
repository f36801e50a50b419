namespace Jex;

/// <summary>
/// Confines a virtual camera to a box less the size of its view, and adapts the lens so that every screen shape shows the
/// width of the reference one.
/// </summary>
public class ConfineBox3D : CameraExtension
{
    public ColliderBox? BoxCollider;
    public float TargetWidth = 1280;
    public float TargetHeight = 720;

    /// <summary>The vertical field of view on the reference screen; taken from the lens on creation.</summary>
    public float TargetFOV;

    private float height;
    private float width;
    private Vector3 center;
    private Vector3 point;
    private Vector3 ps2;
    private Vector3 size;
    private int lastWidth;
    private int lastHeight;

    private float TargetAspect => TargetWidth / TargetHeight;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage == CameraStage.Body && BoxCollider.Exists())
        {
            Confine(BoxCollider, state.CorrectedPosition);
            state.Correction = point - state.CorrectedPosition;
        }
        else if (stage == CameraStage.Final && (lastWidth, lastHeight) != (Screen.Width, Screen.Height))
        {
            (lastWidth, lastHeight) = (Screen.Width, Screen.Height);
            state.FieldOfView = camera.FieldOfView = TargetFOV * TargetAspect / ((float)lastWidth / lastHeight);
        }
    }

    /// <summary>
    /// Hands a tool the outlines of the view, the collider and the room left to the camera, in the collider's space.
    /// </summary>
    public void DrawGuides(Action<Matrix4x4, Bounds, Color> drawWireBox)
    {
        if (!BoxCollider.Exists())
            return;
        var toWorld = BoxCollider.Transform.LocalToWorld;
        var yellow = new Color(1, 1, 0);
        drawWireBox(toWorld, new Bounds(ps2, new Vector3(width, height, 0)), Color.Red);
        drawWireBox(toWorld, new Bounds(BoxCollider.Center, BoxCollider.Size), yellow);
        drawWireBox(toWorld, new Bounds(center, size), yellow * 0.7f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TargetFOV = VirtualCamera.FieldOfView;
    }

    private void Confine(ColliderBox box, Vector3 position)
    {
        var local = box.Transform.InverseTransformPoint(position);
        var slope = MathF.Tan(TargetFOV / 2 * Scalar.DegreesToRadians);
        var distance = MathF.Min(MathF.Abs(local.Z), box.Size.Y / 2 / slope);
        height = 2 * distance * slope;
        width = height * TargetAspect;

        center = box.Center;
        size = new Vector3(MathF.Max(box.Size.X - width, 0), MathF.Max(box.Size.Y - height, 0), 2 * distance);
        ps2 = new Bounds(center, size).ClosestPoint(local);
        point = box.Transform.TransformPoint(ps2);
    }
}
