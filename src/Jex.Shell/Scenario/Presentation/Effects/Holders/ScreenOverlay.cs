namespace Vorla;

/// <summary>The parameters of an overlay.</summary>
public sealed class ScreenOverlay : ImageEffectBase
{
    public OverlayBlendMode blendMode = OverlayBlendMode.Overlay;
    public float intensity = 1;
    public Texture? texture;
}
