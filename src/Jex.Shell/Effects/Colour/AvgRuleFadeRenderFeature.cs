/*
 * Fills the fade material with vagueness, rule texture, strength and colour, each looked up in the
 * registry under this feature's name, and then redraws the camera's picture through it.
 */
namespace Jex;

/// <summary>Covers the picture with a colour in the order of a rule image's grey levels.</summary>
public sealed class AvgRuleFadeRenderFeature
    : ScreenRenderFeature<AvgRuleFadeRenderFeature.RenderPass, ScreenRenderFeatureSettings>
{
    public sealed class RenderPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        public override string ProfilerTag => "AvgImageEffectRuleFade";

        protected override string ShaderName => "Vorla/ImageEffect/RuleFade";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            ApplyRegistryFloat(ShaderProperty.Vague);
            // The pass reuses one material across frames, so when the lookup fails the rule image
            // from an earlier draw stays in use.
            if (Registry.TryGetTexture(FeatureName, ShaderProperty.RuleTex.Name, out var rule))
                material.SetTexture(ShaderProperty.RuleTex.ID, rule);
            ApplyRegistryFloat(ShaderProperty.Strength);
            ApplyRegistryColor();
            CopyAndApply(frame);
        }
    }
}
