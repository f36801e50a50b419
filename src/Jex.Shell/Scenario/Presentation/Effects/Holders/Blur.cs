/*
 * Keeps the settings of one blur on a component, which the inherited Write and Read save and
 * restore.
 */
namespace Vorla;

/// <summary>The parameters of a blur.</summary>
public sealed class Blur : ImageEffectBase
{
    public int downsample;
    public float blurSize = 8;
    public int blurIterations = 2;
    public BlurType blurType = BlurType.StandardGauss;
    [Authored] private float _strength;

    public float Strength { get => _strength; set => _strength = value; }

    protected override bool NeedRenderTexture => true;
}
