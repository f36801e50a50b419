/// <summary>A shader's colour by name.</summary>
[AuthoredData]
public sealed class ShaderColorProperty
{
    public string Name = "";
    public Color Value;
}
