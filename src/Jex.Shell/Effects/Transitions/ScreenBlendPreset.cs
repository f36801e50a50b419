namespace Jex;

/// <summary>The authored shader and animation of a blend between two screens.</summary>
public sealed class ScreenBlendPreset : Asset, ILoadable<ScreenBlendPreset>
{
    public Shader? Shader;
    public StateGraph? Controller;

    public static ScreenBlendPreset Load(SourceFile file) => file.ReadYaml<ScreenBlendPreset>();
}
