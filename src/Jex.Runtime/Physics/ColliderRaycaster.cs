namespace Jex.Runtime.Physics;

/// <summary>
/// Lets the colliders that the camera on the same object sees take pointer input. One with no receiver on or above its
/// object, such as a camera's bounding volume, is transparent to the pointer.
/// </summary>
[Requires(typeof(Camera))]
public sealed class ColliderRaycaster : Raycaster
{
    public override void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera || !camera.PixelRect.Contains(screenPoint))
            return;

        var ray = camera.ScreenToRay(screenPoint);
        foreach (var collider in ColliderSystem.Current.Colliders)
        {
            var target = collider.SceneObject;
            if (camera.Sees(target.Layer)
                && collider.Raycast(ray, out var distance)
                && UiEvents.FindReceiver<IUiEventReceiver>(target) is not null)
            {
                var depth = camera.WorldToViewport(ray.At(distance)).Z;
                hits.Add(new PointerHit(target, camera, new HitOrder(camera.Depth, 0, 0, depth)));
            }
        }
    }
}
