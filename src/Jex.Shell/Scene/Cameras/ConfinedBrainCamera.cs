/// <summary>
/// Passes its camera's lens and rotation on to another, and its position along the axis that shows no edge of the scene.
/// </summary>
public class ConfinedBrainCamera : Component
{
    public Camera? TargetCamera;
    public Transform Top = null!;
    public Transform Bottom = null!;
    public Transform Left = null!;
    public Transform Right = null!;

    private Camera? m_camera;

    public Camera MyCamera => m_camera ??= GetComponent<Camera>()!;

    protected override void OnLateUpdate()
    {
        if (!TargetCamera.Exists())
            return;

        var target = TargetCamera.Transform;
        TargetCamera.FieldOfView = MyCamera.FieldOfView;
        target.Rotation = Transform.Rotation;

        var pastTopOrBottom = OnScreen(Top).Y <= Screen.Height || OnScreen(Bottom).Y >= 0;
        var pastSide = OnScreen(Right).X <= Screen.Width || OnScreen(Left).X >= 0;
        if (pastTopOrBottom && !pastSide)
            target.Position = target.Position with { X = Transform.Position.X };
        else if (pastSide && !pastTopOrBottom)
            target.Position = Transform.Position with { X = target.Position.X };
    }

    private Vector3 OnScreen(Transform marker) => MyCamera.WorldToScreen(marker.Position);
}
