using Jex.Hotfix;

namespace Jex.Shell.Tests;

/// <summary>A small screen filled by a test pattern, with the sample's registry installed.</summary>
internal sealed class EffectStage : IDisposable
{
    public const int Width = 256;
    public const int Height = 128;

    public EffectStage()
    {
        ScreenRenderFeatureMgr.Instance = Registry;
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = Height / 2f;
        Camera.CullingMask = 1;
        Backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        Backdrop.Sprite = new Sprite(TestPatterns.Landscape(Width, Height)) { PixelsPerUnit = 1 };
        Plain = World.Screenshot();
    }

    public TestWorld World { get; } = new(settings => settings with { ScreenWidth = Width, ScreenHeight = Height });
    public EffectRegistry Registry { get; } = new();
    public Camera Camera { get; }
    public SpriteRenderer Backdrop { get; }

    /// <summary>The picture without any effect.</summary>
    public Picture Plain { get; }

    /// <summary>How far apart two neighbouring squares of the chequer are in blue: 1 when sharp, 0 when blurred away.</summary>
    public static float Contrast(Picture picture, int x = 100, int y = 60) => MathF.Abs(picture[x, y].B - picture[x + 8, y].B);

    /// <summary>Gives the camera a feature named "Effect" and switches it on.</summary>
    public T Add<T>(T feature, float? strength = null) where T : RenderFeature
    {
        feature.Name = "Effect";
        Camera.Features = new FeatureSet(feature);
        if (feature is ScreenRenderFeature)
            Registry.AddFeature("Effect");
        if (strength is { } value)
            Registry.SetFloat("Effect", "_Strength", value);
        return feature;
    }

    public Picture Show(RenderFeature feature, float? strength = null)
    {
        Add(feature, strength);
        return World.Screenshot();
    }

    public void Dispose()
    {
        World.Dispose();
    }
}
