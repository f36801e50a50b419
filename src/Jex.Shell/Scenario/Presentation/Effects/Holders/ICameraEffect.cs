namespace Jex;

/// <summary>The parameters of an effect that has only a strength.</summary>
public sealed class ICameraEffect : ImageEffectBase
{
    [Authored] private float strength = 1;

    public float Strength { get => strength; set => strength = value; }
}
