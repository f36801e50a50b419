/*
 * Runs a full-screen pass while the registry lists the feature, loading strength and colour from
 * the registry into the material before the camera's picture is redrawn through it.
 */
namespace Jex;

/// <summary>Fades the whole picture to a colour.</summary>
public sealed class AvgColorFadeRenderFeature
    : ScreenRenderFeature<AvgColorFadeRenderFeature.RenderPass, ScreenRenderFeatureSettings>
{
    public sealed class RenderPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        public override string ProfilerTag => "AvgImageEffectColorFade";

        protected override string ShaderName => "Vorla/ImageEffect/ColorFade";

        public override void Execute(CameraFrame frame)
        {
            // Asked again although enqueuing already checked, since the feature may have been
            // removed in between.
            if (!ExcuteCheck())
                return;

            ApplyRegistryFloat(ShaderProperty.Strength);
            ApplyRegistryColor();
            CopyAndApply(frame);
        }
    }
}
