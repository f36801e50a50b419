/*
 * Redraws the camera's picture through the sepia shader while the registry lists the feature, with
 * the registry's strength as its one driven value.
 */
namespace Jex;

/// <summary>Gives the picture the browns of an old photograph.</summary>
public sealed class AvgSepiaRenderFeature : ScreenRenderFeature<AvgSepiaRenderFeature.RenderPass, ScreenRenderFeatureSettings>
{
    public sealed class RenderPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        public override string ProfilerTag => "AvgSepia";

        protected override string ShaderName => "Vorla/ImageEffect/Sepiatone";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            // Must come before the blit, which draws with whatever the material holds.
            ApplyRegistryFloat(ShaderProperty.Strength);
            CopyAndApply(frame);
        }
    }
}
