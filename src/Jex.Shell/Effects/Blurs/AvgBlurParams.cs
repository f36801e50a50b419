namespace Jex;

/// <summary>The blur's values, where an animation drives them. The kernel and the quality always come from the feature.</summary>
public sealed class AvgBlurParams : RenderFeatureParams
{
    public int downsample;
    public int blurIterations = 12;
    public BlurType blurType = BlurType.StandardGauss;
    public bool highQuality = true;
    public float blurSize;
}
