/*
 * Picks one set of twirl values, hands it to Swirl to fill the material, and redraws the camera's
 * picture through the twirl shader.
 */
namespace Jex;

/// <summary>Turns an elliptical part of the picture.</summary>
public sealed class AvgTwirlRenderFeature : ScreenRenderFeature<AvgTwirlRenderFeature.RenderPass, AvgTwirlRenderFeature.Setting>
{
    public sealed class Setting : ScreenRenderFeatureSettings
    {
        public Vector2 radius = new(0.3f, 0.3f);
        public float angle = 50;
        public Vector2 center = new(0.5f, 0.5f);
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Setting>
    {
        public override string ProfilerTag => "AvgTwirl";

        protected override string ShaderName => "Vorla/ImageEffect/Twirl";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            // The choice is all or nothing: a live component in the registry supplies centre,
            // radius and angle together, and the authored settings are then ignored, even for
            // values that the animation leaves alone.
            if (FindParams<AvgTwirlParams>() is { } values)
                Swirl.Apply(material, values.center, values.radius, values.angle);
            else
                Swirl.Apply(material, m_settings.center, m_settings.radius, m_settings.angle);
            CopyAndApply(frame);
        }
    }
}
