namespace Jex;

/// <summary>How an overlay combines with the picture; the value is the shader's pass.</summary>
public enum OverlayBlendMode
{
    Additive,
    ScreenBlend,
    Multiply,
    Overlay,
    AlphaBlend,
}
