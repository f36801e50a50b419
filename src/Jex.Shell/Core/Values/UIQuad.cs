namespace Vorla;

/// <summary>A rectangle of vertices and the part of a texture that it shows.</summary>
public class UIQuad
{
    /// <summary>Left, bottom, right and top.</summary>
    public Vector4 v;

    public Rect uv;
}
