namespace Jex.Runtime.Rendering;

/// <summary>The render features of a camera, in the order they run; authored as a ".features" file.</summary>
public sealed class FeatureSet(params IEnumerable<RenderFeature> features) : Asset, ILoadable<FeatureSet>
{
    public static string Extension => ".features";

    public List<RenderFeature> Features { get; } = [.. features];

    public static FeatureSet Load(SourceFile file) => new(file.ReadYaml<List<RenderFeature>>());

    internal void Create()
    {
        foreach (var feature in Features)
            feature.Create();
    }
}
