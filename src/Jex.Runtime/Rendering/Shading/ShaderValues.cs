namespace Jex.Runtime.Rendering;

/// <summary>Numbers, matrices and textures by property id: a material's, a shader's defaults, or the global ones.</summary>
[AuthoredData] // So that the textures count as in use.
internal sealed class ShaderValues
{
    public Dictionary<int, Vector4> Vectors { get; } = [];
    public Dictionary<int, Matrix4x4> Matrices { get; } = [];
    public Dictionary<int, Texture> Textures { get; } = [];

    public void SetTexture(int id, Texture? texture)
    {
        if (texture is null)
            Textures.Remove(id);
        else
            Textures[id] = texture;
    }

    public Texture? FindTexture(int id) => Textures.TryGetValue(id, out var texture) && texture.IsAlive ? texture : null;

    public void CopyFrom(ShaderValues other)
    {
        Copy(other.Vectors, Vectors);
        Copy(other.Matrices, Matrices);
        Copy(other.Textures, Textures);
    }

    private static void Copy<T>(Dictionary<int, T> from, Dictionary<int, T> to)
    {
        to.Clear();
        foreach (var (id, value) in from)
            to[id] = value;
    }
}
