using System.Runtime.InteropServices;

namespace Jex.Runtime.Canvas;

/// <summary>Repeats the graphic beside it behind itself in one colour, as a shadow or as an outline.</summary>
public sealed class TextShadow : Component, IMeshModifier
{
    private const int OutlineCopies = 8;

    public Color Color { get; set => Change(ref field, value); } = new(0, 0, 0, 0.6f);

    public Vector2 Offset { get; set => Change(ref field, value); } = new(1, -1);

    /// <summary>Repeats the shadow in eight directions, at the distance of <see cref="Offset"/>.</summary>
    public bool Outline { get; set => Change(ref field, value); }

    public void ModifyMesh(Mesh mesh)
    {
        var (vertexCount, indexCount) = (mesh.Vertices.Count, mesh.Indices.Count);
        var copies = Outline ? OutlineCopies : 1;
        for (var copy = 1; copy <= copies; copy++)
        {
            for (var i = 0; i < vertexCount; i++)
                mesh.Vertices.Add(mesh.Vertices[i]);
            for (var i = 0; i < indexCount; i++)
                mesh.Indices.Add(mesh.Indices[i] + copy * vertexCount);
        }

        // The last copy is drawn on top and stays as it was.
        for (var copy = 0; copy < copies; copy++)
        {
            var shift = new Vector3(Vector2.Transform(Offset, Matrix3x2.CreateRotation(copy * MathF.Tau / copies)), 0);
            foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices).Slice(copy * vertexCount, vertexCount))
                vertex = vertex with { Position = vertex.Position + shift, Color = Color.WithAlpha(Color.A * vertex.Color.A) };
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        GetComponent<Graphic>()?.MarkMeshDirty();
    }
}
