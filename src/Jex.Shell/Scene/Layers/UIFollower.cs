/*
 * SetFollower stores what to follow, moves the element under the given rect and places it at once;
 * after that, each late update places it again from the current fields. Before that call nothing
 * moves, as rectTransform is still unset.
 */
namespace Jex;

/// <summary>Pins a UI element to an object in the world, in front of those that follow more distant ones.</summary>
public class UIFollower : Component
{
    /// <summary>
    /// Negative, so a smaller z sorts in front: z 1 gives order -100 and z 2.5 gives -250.
    /// </summary>
    private const float OrdersPerUnit = -100;

    public Vector3 WorldOffset;
    public Camera Camera = null!;
    public RectTransform CanvasRect = null!;
    public Transform? Target;
    public UiCanvas? Canvas;
    public Camera? UICamera;

    private RectTransform rectTransform = null!;
    private bool inited;

    public void SetFollower(Transform target, Camera camera, Vector3 offset, RectTransform uiRect, Camera? uiCamera)
    {
        (Target, Camera, WorldOffset, CanvasRect, UICamera) = (target, camera, offset, uiRect, uiCamera);
        rectTransform = RectTransform;
        rectTransform.SetParent(uiRect, keepWorldPose: true);
        Canvas = GetComponent<UiCanvas>();
        Canvas?.OverrideSorting = true;
        inited = true;
        Follow();
    }

    protected override void OnLateUpdate()
    {
        if (inited)
            Follow();
    }

    private void Follow()
    {
        // Once the target is gone, the element stays where it was.
        if (!Target.Exists())
            return;
        var world = Target.Position + WorldOffset;
        CanvasSpace.ScreenToLocal(CanvasRect, Camera.WorldToScreen(world).XY, UICamera, out var local);
        rectTransform.LocalPosition = local.WithZ();
        Canvas.OrNull()?.SortingOrder = (int)(world.Z * OrdersPerUnit);
    }
}
