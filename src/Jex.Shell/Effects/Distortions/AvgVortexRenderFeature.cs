/*
 * Works as the twirl does, with the same Swirl values in the material, but draws through the
 * vortex shader and starts from a larger default radius, 0.4 instead of 0.3.
 */
namespace Jex;

/// <summary>Winds the picture into a spiral.</summary>
public sealed class AvgVortexRenderFeature
    : ScreenRenderFeature<AvgVortexRenderFeature.RenderPass, AvgVortexRenderFeature.Setting>
{
    public sealed class Setting : ScreenRenderFeatureSettings
    {
        public Vector2 radius = new(0.4f, 0.4f);
        public float angle = 50;
        public Vector2 center = new(0.5f, 0.5f);
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Setting>
    {
        public override string ProfilerTag => "AvgVortex";

        protected override string ShaderName => "Vorla/ImageEffect/Vortex";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            // FindParams gives null for a component that is missing or no longer alive, so the
            // effect falls back to the authored values once the animated object is gone.
            if (FindParams<AvgVortexParams>() is { } values)
                Swirl.Apply(material, values.center, values.radius, values.angle);
            else
                Swirl.Apply(material, m_settings.center, m_settings.radius, m_settings.angle);
            CopyAndApply(frame);
        }
    }
}
