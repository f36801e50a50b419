/*
 * Holds triangles on the device: the constructor records the vertex layout once, Fill replaces the
 * contents of both buffers, and Draw draws a range of the indices last filled in.
 */
using Silk.NET.OpenGL;

namespace Jex.Runtime.Rendering;

/// <summary>A vertex and an index buffer on the device.</summary>
internal sealed unsafe class GpuMesh
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        layout = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so binding the layout is enough to reach the
        // index buffer later.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());

        uint attribute = 0;
        int offset = 0;
        // Floats per attribute, which must match the fields of Vertex in order: the byte offsets
        // come to 0, 12, 28 and 36.
        foreach (int floats in (ReadOnlySpan<int>)[3, 4, 2, 2])
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute++, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        gl.BindVertexArray(layout);
        // Unlike the index buffer, this binding is not part of the vertex array, so it must be
        // renewed.
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StreamDraw);
        gl.BufferData(GLEnum.ElementArrayBuffer, indices, GLEnum.StreamDraw);
    }

    public void Draw(int firstIndex, int count)
    {
        gl.BindVertexArray(layout);
        // The device wants the start in bytes: index 6 is at byte 24.
        gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }
}
