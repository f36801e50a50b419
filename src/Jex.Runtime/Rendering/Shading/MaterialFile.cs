/*
 * Holds a material's settings as read from YAML, and turns them into a Material through its
 * setters when Material.Load calls Build.
 */
namespace Jex.Runtime.Rendering;

/// <summary>The YAML form of a material; its shader is a name to look up, or a ".glsl" file beside it.</summary>
[AuthoredData]
internal sealed class MaterialFile
{
    public string Shader { get; set; } = "UI/Default";
    public BlendMode? Blend { get; set; }
    public List<string> Keywords { get; set; } = [];
    public Dictionary<string, float> Floats { get; set; } = [];
    public Dictionary<string, Vector4> Vectors { get; set; } = [];
    public Dictionary<string, Color> Colors { get; set; } = [];
    public Dictionary<string, Texture> Textures { get; set; } = [];

    public Material Build(SourceFile file)
    {
        // In an expression, Shader means the string property, so the type needs its qualified
        // name.
        var shader = Shader.EndsWith(".glsl", StringComparison.Ordinal)
            ? file.Load<Shader>(Shader)
            : Rendering.Shader.Find(Shader);
        var material = new Material(shader ?? throw file.Error($"unknown shader \"{Shader}\"")) { Blend = Blend };
        foreach (string keyword in Keywords)
            material.SetKeyword(keyword, true);
        // Floats, vectors and colours share one table by property id, so a name listed in several
        // sections ends with the last one's value: colours over vectors over floats.
        foreach (var (name, value) in Floats)
            material.SetFloat(name, value);
        foreach (var (name, value) in Vectors)
            material.SetVector(name, value);
        foreach (var (name, value) in Colors)
            material.SetColor(name, value);
        foreach (var (name, value) in Textures)
            material.SetTexture(name, value);
        return material;
    }
}
