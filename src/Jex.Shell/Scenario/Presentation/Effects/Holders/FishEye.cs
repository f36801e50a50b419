namespace Vorla;

/// <summary>The parameters of a fisheye lens.</summary>
public sealed class FishEye : ImageEffectBase
{
    public float strengthX = 0.5f;
    public float strengthY = 0.5f;
}
