namespace Vorla;

/// <summary>The screen effects that a sheet can name.</summary>
public enum ImageEffectType
{
    Custom,
    ColorFade,
    Bloom,
    Blur,
    Mosaic,
    GrayScale,
    MotionBlur,
    ScreenOverlay,
    Sepia,
    NegaPosi,
    FishEye,
    Twirl,
    Vortex,
    RuleFade,
}
