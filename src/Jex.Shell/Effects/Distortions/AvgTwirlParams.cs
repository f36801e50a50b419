namespace Jex;

/// <summary>The twirl's values, where an animation drives them; the angle is in degrees.</summary>
public sealed class AvgTwirlParams : RenderFeatureParams
{
    public Vector2 radius = new(0.3f, 0.3f);
    public float angle = 50;
    public Vector2 center = new(0.5f, 0.5f);
}
