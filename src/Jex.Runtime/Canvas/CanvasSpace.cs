namespace Jex.Runtime.Canvas;

/// <summary>Converts between screen pixels and a rectangle's own space. The camera is its canvas's unless one is given.</summary>
public static class CanvasSpace
{
    public static bool Contains(RectTransform rect, Vector2 screenPoint) => Contains(rect, screenPoint, CameraOf(rect));

    public static bool Contains(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <returns>False when the rectangle is flattened or seen edge on.</returns>
    public static bool ScreenToLocal(Transform rect, Vector2 screenPoint, out Vector2 local) =>
        ScreenToLocal(rect, screenPoint, CameraOf(rect), out local);

    /// <param name="camera">Null for an overlay canvas, whose world units are screen pixels.</param>
    public static bool ScreenToLocal(Transform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var ray = camera?.ScreenToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -1), Vector3.UnitZ);
        var toWorld = rect.LocalToWorld;
        var right = Vector3.TransformNormal(Vector3.UnitX, toWorld);
        var up = Vector3.TransformNormal(Vector3.UnitY, toWorld);

        // Solves origin + x right + y up = a point of the ray, which needs no inverse and so allows a z scale of 0.
        var volume = Vector3.Dot(Vector3.Cross(right, up), ray.Direction);
        var offset = ray.Origin - toWorld.Translation;
        var x = Vector3.Dot(Vector3.Cross(offset, up), ray.Direction);
        var y = Vector3.Dot(Vector3.Cross(right, offset), ray.Direction);
        local = volume == 0 ? Vector2.Zero : new Vector2(x, y) / volume;
        return volume != 0;
    }

    public static Vector2 LocalToScreen(Transform rect, Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0), rect.LocalToWorld);
        return (CameraOf(rect)?.WorldToScreen(world) ?? world).XY;
    }

    private static Camera? CameraOf(Transform transform) => UiCanvas.Of(transform)?.EventCamera;
}
