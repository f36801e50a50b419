namespace Jex.Runtime.Rendering;

/// <summary>What the optional file "x.png.yaml" says about the picture "x.png".</summary>
[AuthoredData]
internal sealed class PictureSettings
{
    public Vector4 Border { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f);
    public float PixelsPerUnit { get; set; } = 100;
    public TextureWrap Wrap { get; set; }
    public TextureFilter Filter { get; set; }

    public static PictureSettings Beside(SourceFile picture) => picture.Sidecar()?.ReadYaml<PictureSettings>() ?? new();
}
