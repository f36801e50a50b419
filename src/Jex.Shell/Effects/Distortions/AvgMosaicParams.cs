namespace Jex;

/// <summary>The mosaic's block size, where an animation drives it.</summary>
public sealed class AvgMosaicParams : RenderFeatureParams
{
    public float size = 8;
}
