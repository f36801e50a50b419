namespace Jex.Runtime.Rendering;

public enum MeshShape
{
    /// <summary>A unit square in the x-y plane.</summary>
    Quad,

    /// <summary>A unit cube whose faces differ in brightness, since nothing is lit.</summary>
    Cube,
}

/// <summary>Shows a unit shape, or a mesh made in code, with its material's texture and colour.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Mesh Quad = BuildQuad();
    private static readonly Mesh Cube = BuildCube();

    public MeshShape Shape { get; set; }

    /// <summary>Replaces <see cref="Shape"/> when set.</summary>
    public Mesh? Mesh { get; set; }

    protected override Material DefaultMaterial => Shape == MeshShape.Cube ? Material.Solid : Material.Default;

    public override void Draw(DrawList list)
    {
        var mesh = Mesh ?? (Shape == MeshShape.Cube ? Cube : Quad);
        list.Add(mesh, Transform.LocalToWorld, SharedMaterial ?? DefaultMaterial, null);
    }

    private static Mesh BuildQuad()
    {
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-0.5f, -0.5f, 1, 1), Color.White, Rect.Unit);
        return mesh;
    }

    private static Mesh BuildCube()
    {
        var mesh = new Mesh();
        AddFace(-Vector3.UnitZ, Vector3.UnitY, 0.85f);
        AddFace(Vector3.UnitZ, Vector3.UnitY, 0.75f);
        AddFace(-Vector3.UnitX, Vector3.UnitY, 0.7f);
        AddFace(Vector3.UnitX, Vector3.UnitY, 0.6f);
        AddFace(Vector3.UnitY, Vector3.UnitZ, 1);
        AddFace(-Vector3.UnitY, -Vector3.UnitZ, 0.45f);
        return mesh;

        void AddFace(Vector3 normal, Vector3 up, float brightness)
        {
            var right = Vector3.Cross(normal, up);
            var shade = new Color(brightness, brightness, brightness, 1);
            mesh.AddQuad(
                new Vertex((normal - right - up) / 2, shade, new Vector2(0, 0)),
                new Vertex((normal - right + up) / 2, shade, new Vector2(0, 1)),
                new Vertex((normal + right + up) / 2, shade, new Vector2(1, 1)),
                new Vertex((normal + right - up) / 2, shade, new Vector2(1, 0)));
        }
    }
}
