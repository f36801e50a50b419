namespace Vorla;

/// <summary>The parameters of a twirl.</summary>
public sealed class Twirl : ImageEffectBase
{
    public Vector2 radius = new(0.3f, 0.3f);
    public float angle = 50;
    public Vector2 center = new(0.5f, 0.5f);
}
