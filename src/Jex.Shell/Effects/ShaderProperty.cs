/*
 * Pairs each property name with its id, because the passes ask the registry by name but write to
 * the material by id.
 */
namespace Jex;

/// <summary>A shader property's name with its id, looked up once.</summary>
public sealed class ShaderProperty
{
    public static readonly ShaderProperty MainTex = new("_MainTex");
    public static readonly ShaderProperty Vague = new("_Vague");
    public static readonly ShaderProperty RuleTex = new("_RuleTex");
    public static readonly ShaderProperty Strength = new("_Strength");
    public static readonly ShaderProperty FlipX = new("_FlipX");
    public static readonly ShaderProperty Parameter = new("_Parameter");
    public static readonly ShaderProperty RampOffset = new("_RampOffset");

    /// <summary>
    /// Private, so the static fields above are the only instances and each name is resolved once,
    /// when the type is initialised.
    /// </summary>
    private ShaderProperty(string name)
    {
        Name = name;
        ID = Shader.PropertyId(name);
    }

    public int ID { get; }
    public string Name { get; }
}
