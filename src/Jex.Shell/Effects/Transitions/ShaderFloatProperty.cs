/// <summary>A shader's float by name.</summary>
[AuthoredData]
public sealed class ShaderFloatProperty
{
    public string Name = "";
    public float Value;
}
