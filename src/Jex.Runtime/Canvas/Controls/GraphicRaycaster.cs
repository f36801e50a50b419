namespace Jex.Runtime.Canvas;

/// <summary>Lets the graphics of the canvas on the same object take pointer input.</summary>
[Requires(typeof(UiCanvas))]
public sealed class GraphicRaycaster : Raycaster
{
    private readonly List<Graphic> graphics = [];

    public override void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (GetComponent<UiCanvas>() is not { IsActiveAndEnabled: true } canvas)
            return;

        // A canvas that is drawn as a part of the one around it is also searched as a part of it.
        if (!canvas.SortsItself && Transform.Parent?.GetComponentInParent<GraphicRaycaster>() is { IsActiveAndEnabled: true })
            return;

        graphics.Clear();
        canvas.Raycast(screenPoint, graphics);
        var (camera, order) = (canvas.EventCamera, canvas.Order);
        var distance = camera is null ? 0 : Vector3.Dot(order.Position - camera.Transform.Position, camera.Transform.Forward);
        var place = new HitOrder(camera?.Depth ?? float.PositiveInfinity, order.LayerRank, order.SortingOrder, distance);
        foreach (var graphic in graphics)
            hits.Add(new PointerHit(graphic.SceneObject, camera, place));
    }
}
