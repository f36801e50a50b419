/// <summary>A shader's texture by name.</summary>
[AuthoredData]
public sealed class ShaderTextureProperty
{
    public string Name = "";
    public Texture? Value;
}
