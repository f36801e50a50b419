using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>One corner of a triangle; its colour has straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color color, Vector2 uv, Vector2 uv2 = default)
{
    public Vector3 Position = position;
    public Color Color = color;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;
}
