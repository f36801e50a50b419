namespace Jex;

/// <summary>Moves a layer by a share of the way that the main camera has come since the layer started.</summary>
public class ParallaxLayer : Component
{
    /// <summary>0 pins the layer in the world; 1 moves it with the camera.</summary>
    [Authored] private float multiplier = 0;

    [Authored] private bool horizontalOnly = true;
    private Transform cameraTransform = null!;
    private Vector3 startCameraPos;
    private Vector3 startPos;

    protected override void OnStart()
    {
        cameraTransform = Camera.Main!.Transform;
        startCameraPos = cameraTransform.Position;
        startPos = Transform.Position;
    }

    protected override void OnLateUpdate()
    {
        var shift = multiplier * (cameraTransform.Position - startCameraPos);
        Transform.Position = startPos + (horizontalOnly ? new Vector3(shift.X, 0, 0) : shift);
    }
}
