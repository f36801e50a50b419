/*
 * Redraws the camera's picture through the greyscale shader while the registry lists the feature,
 * taking the strength from the registry and the ramp offset from the authored settings.
 */
namespace Jex;

/// <summary>Drains the picture of colour.</summary>
public sealed class AvgGrayScaleRenderFeature
    : ScreenRenderFeature<AvgGrayScaleRenderFeature.RenderPass, AvgGrayScaleRenderFeature.Settings>
{
    public sealed class Settings : ScreenRenderFeatureSettings
    {
        public float rampOffset;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Settings>
    {
        public override string ProfilerTag => "AvgImageEffectGrayscale";

        protected override string ShaderName => "Vorla/ImageEffect/Grayscale";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            ApplyRegistryFloat(ShaderProperty.Strength);
            // Written on every draw from the settings object that the feature shares with its
            // pass, so an edit to it shows in the next frame.
            material.SetFloat(ShaderProperty.RampOffset.ID, m_settings.rampOffset);
            CopyAndApply(frame);
        }
    }
}
