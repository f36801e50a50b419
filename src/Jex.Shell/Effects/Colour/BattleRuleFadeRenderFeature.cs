/*
 * Mixes two sources for one fade: the rule image and its vagueness come from the authored
 * settings, while strength, colour and mirroring come from the registry on each draw.
 */
namespace Jex;

/// <summary>A rule fade with an authored rule image, mirrored while "FlipX" is above 0.</summary>
public sealed class BattleRuleFadeRenderFeature
    : ScreenRenderFeature<BattleRuleFadeRenderFeature.RenderPass, BattleRuleFadeRenderFeature.Settings>
{
    public sealed class Settings : ScreenRenderFeatureSettings
    {
        public float vague;
        public Texture? ruleTex;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Settings>
    {
        public override string ProfilerTag => "BattleRuleFade";

        protected override string ShaderName => "BattleRuleFade";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            material.SetFloat(ShaderProperty.Vague.ID, m_settings.vague);
            material.SetTexture(ShaderProperty.RuleTex.ID, m_settings.ruleTex);
            ApplyRegistryFloat(ShaderProperty.Strength);
            ApplyRegistryColor();
            // Looked up as "FlipX", not by the name in ShaderProperty.FlipX, which has a leading
            // underscore. A stored 1 selects shader pass 1; 0, a negative or no value selects pass
            // 0.
            bool mirrored = Registry.TryGetFloat(FeatureName, "FlipX", out float flip) && flip > 0;
            CopyAndApply(frame, mirrored ? 1 : 0);
        }
    }
}
