namespace Vorla;

/// <summary>The parameters of a vortex.</summary>
public sealed class Vortex : ImageEffectBase
{
    public Vector2 radius = new(0.4f, 0.4f);
    public float angle = 50;
    public Vector2 center = new(0.5f, 0.5f);
}
