namespace Jex;

/// <summary>The kernels of the gaussian blurs: five taps, or a cheaper three.</summary>
public enum BlurType
{
    StandardGauss,
    SgxGauss,
}

/// <summary>The authored values of the two gaussian blurs.</summary>
public abstract class GaussianBlurSettings : ScreenRenderFeatureSettings
{
    /// <summary>How many times the working picture is halved.</summary>
    public int downsample;
    public int blurIterations = 12;
    public BlurType blurType = BlurType.StandardGauss;

    /// <summary>Runs every iteration twice.</summary>
    public bool highQuality = true;
    public float blurAmount = 3;
}
