namespace Jex.Hotfix;

/// <summary>The picture and the camera of the effects screen.</summary>
internal sealed class EffectStage : Component
{
    public Camera Camera { get; set; } = null!;
    public RawImage Backdrop { get; set; } = null!;

    /// <summary>The picture that the backdrop blends to next.</summary>
    public Texture OtherBackdrop { get; set; } = null!;
}
