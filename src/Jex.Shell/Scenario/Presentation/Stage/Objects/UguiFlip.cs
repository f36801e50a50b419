/*
 * Mirrors the mesh's vertices about the rectangle's centre, and lets AdvClickEvent put a clicked
 * point through the same mapping before it looks up a pixel.
 */
namespace Vorla;

/// <summary>Mirrors the graphic beside it within its rectangle.</summary>
public class UguiFlip : Component, IMeshModifier
{
    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    public Vector2 Mirror(Vector2 point)
    {
        // With the centre at x 10, a point at x 4 lands on 16, and 16 goes back to 4.
        var mirrored = RectTransform.Rect.Center * 2 - point;
        return new Vector2(FlipX ? mirrored.X : point.X, FlipY ? mirrored.Y : point.Y);
    }

    public void ModifyMesh(Mesh mesh)
    {
        foreach (ref var vertex in mesh.Span)
            vertex.Position = Mirror(vertex.Position.XY).WithZ(vertex.Position.Z);
    }

    private void Change(ref bool setting, bool value)
    {
        setting = value;
        GetComponent<Graphic>()?.MarkMeshDirty();
    }
}
