namespace Vorla;

/// <summary>The shaders of the stage, and the properties that its components set.</summary>
public static class ShaderManager
{
    internal static readonly int Strength = Shader.PropertyId("_Strength");
    internal static readonly int FadeTex = Shader.PropertyId("_FadeTex");
    internal static readonly int Vague = Shader.PropertyId("_Vague");
    internal static readonly int RuleTex = Shader.PropertyId("_RuleTex");
    internal static readonly int SrcBlend = Shader.PropertyId("_SrcBlend");
    internal static readonly int DstBlend = Shader.PropertyId("_DstBlend");

    public static Shader? CrossFade => Shader.Find("Vorla/CrossFadeImage");

    public static Shader? RuleFade => Shader.Find("Vorla/UI/RuleFade");

    // Every texture holds premultiplied colour, so drawing into one and from one needs no shader of its own.
    public static Shader? RenderTexture => Material.Default.Shader;

    public static Shader? DrawByRenderTexture => Material.Default.Shader;
}
