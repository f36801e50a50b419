/*
 * Redraws the camera's picture through the negative shader while the registry lists the feature;
 * no value is handed to the material, so the registry can only switch it on or off.
 */
namespace Jex;

/// <summary>Turns the picture into its negative.</summary>
public sealed class AvgNegaPosiRenderFeature
    : ScreenRenderFeature<AvgNegaPosiRenderFeature.RenderPass, ScreenRenderFeatureSettings>
{
    public sealed class RenderPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        public override string ProfilerTag => "AvgNegaPosi";

        protected override string ShaderName => "Vorla/ImageEffect/NegaPosi";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            CopyAndApply(frame);
        }
    }
}
