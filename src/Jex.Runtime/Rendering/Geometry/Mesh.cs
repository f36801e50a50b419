using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>A list of triangles that can be refilled without allocating.</summary>
public sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>The vertices, for changing in place; valid until one is added.</summary>
    public Span<Vertex> Span => CollectionsMarshal.AsSpan(Vertices);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    /// <returns>The index of the new vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Color color, Vector2 uv, Vector2 uv2 = default) =>
        AddVertex(new Vertex(position, color, uv, uv2));

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a quad from its corners, given in order around it.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        int first = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds a rectangle: bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Rect rect, Color color, Rect uv) => AddQuad(
        new Vertex(new Vector3(rect.X, rect.Y, 0), color, new Vector2(uv.X, uv.Y)),
        new Vertex(new Vector3(rect.X, rect.YMax, 0), color, new Vector2(uv.X, uv.YMax)),
        new Vertex(new Vector3(rect.XMax, rect.YMax, 0), color, new Vector2(uv.XMax, uv.YMax)),
        new Vertex(new Vector3(rect.XMax, rect.Y, 0), color, new Vector2(uv.XMax, uv.Y)));
}
