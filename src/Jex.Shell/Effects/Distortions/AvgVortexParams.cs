namespace Jex;

/// <summary>The vortex's values, where an animation drives them; the angle is in degrees.</summary>
public sealed class AvgVortexParams : RenderFeatureParams
{
    public Vector2 radius = new(0.4f, 0.4f);
    public float angle = 50;
    public Vector2 center = new(0.5f, 0.5f);
}
