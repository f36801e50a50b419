namespace Jex;

public static partial class JexUtil
{
    private static RenderTarget? quadTarget;

    public static void BlitRt(RenderTarget color, RenderTarget? depth, Material material, int pass) =>
        Blit(color, depth, material, pass);

    /// <summary>Makes the colour buffer the target of quads, and draws one.</summary>
    /// <param name="depth">Has no effect: every target tests against a depth buffer of its own.</param>
    public static void Blit(RenderTarget color, RenderTarget? depth, Material material, int pass)
    {
        quadTarget = color;
        RenderQuad(material, pass);
    }

    /// <summary>Draws a pass of the material over the whole of the target last given to <see cref="Blit"/>.</summary>
    public static void RenderQuad(Material material, int pass) =>
        Blitter.Blit(
            null, quadTarget.OrNull() ?? throw new InvalidOperationException("No render target is set."), material, pass);

    public static Tween DOFillAmount(this SlicedFilledImage image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, amount => image.FillAmount = amount, Scalar.Clamp01(endValue), duration)
            .WithTarget(image);
}
