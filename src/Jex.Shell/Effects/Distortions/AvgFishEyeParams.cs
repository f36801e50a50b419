namespace Jex;

/// <summary>The fisheye's values, where an animation drives them.</summary>
public sealed class AvgFishEyeParams : RenderFeatureParams
{
    public float strengthX = 0.5f;
    public float strengthY = 0.5f;
}
