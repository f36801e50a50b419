namespace Vorla;

/// <summary>The parameters of a sepia tone.</summary>
public sealed class SepiaTone : ImageEffectBase
{
    [Authored] private float strength = 1;

    public float Strength { get => strength; set => strength = value; }
}
