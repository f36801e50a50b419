/*
 * Holds authored values for a screen transition and applies none of them itself. Load reads one
 * preset from YAML, and the nested types are the entries of its arrays, each pairing a name with a
 * value.
 */
namespace Jex;

/// <summary>The authored shader, animation and material values of a screen transition.</summary>
public sealed class ScreenTransitionPreset : Asset, ILoadable<ScreenTransitionPreset>
{
    public Shader? Shader;
    public string ShaderName = "";
    public StateGraph? AnimatorController;
    /// <summary>
    /// Starts empty rather than null, as the other arrays do, so code that loops over a newly made
    /// preset needs no null check.
    /// </summary>
    public NamedTexture[] NamedTextures = [];
    public AnimatedMaterialParam[] AnimatedMaterialParams = [];
    public MaterialFloatParam[] ConstMaterialParams = [];
    public MaterialFloatParam[] InitialMaterialParams = [];
    public MaterialColorParam[] InitialMaterialColorParams = [];
    public string BlendRenderFromTexName = "";

    public static ScreenTransitionPreset Load(SourceFile file) => file.ReadYaml<ScreenTransitionPreset>();

    [AuthoredData]
    public sealed class NamedTexture
    {
        public string Name = "";
        /// <summary>
        /// Null until a texture is assigned, so a reader has to allow for an entry with only a
        /// name.
        /// </summary>
        public Texture? Texture;
    }

    [AuthoredData]
    public sealed class AnimatedMaterialParam
    {
        public string Name = "";
        public int ParamId;
    }

    [AuthoredData]
    public sealed class MaterialFloatParam
    {
        public string Name = "";
        public float Value;
    }

    [AuthoredData]
    public sealed class MaterialColorParam
    {
        public string Name = "";
        public Color Value;
    }
}
