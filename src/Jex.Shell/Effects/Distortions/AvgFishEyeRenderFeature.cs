/*
 * Turns two strengths into the fisheye shader's intensity vector and redraws the camera's picture
 * with it. The strengths come from an animated component when the registry holds a live one,
 * otherwise from the authored settings.
 */
namespace Jex;

/// <summary>Bulges the picture as a wide lens does.</summary>
public sealed class AvgFishEyeRenderFeature
    : ScreenRenderFeature<AvgFishEyeRenderFeature.RenderPass, AvgFishEyeRenderFeature.Setting>
{
    public sealed class Setting : ScreenRenderFeatureSettings
    {
        public float strengthX = 0.5f;
        public float strengthY = 0.5f;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Setting>
    {
        private const float IntensityPerStrength = 0.15625f;
        private static readonly int IntensityId = Shader.PropertyId("intensity");

        public override string ProfilerTag => "AvgFishEye";

        protected override string ShaderName => "Vorla/ImageEffect/Fisheye";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            var values = FindParams<AvgFishEyeParams>();
            float aspect = (float)frame.Size.Width / frame.Size.Height;
            // Only x is scaled by the aspect ratio. On a 1920 by 1080 target with both strengths
            // at 0.5, x is 0.5 * 1.778 * 0.15625, about 0.139, and y is about 0.078.
            float x = (values?.strengthX ?? m_settings.strengthX) * aspect * IntensityPerStrength;
            float y = (values?.strengthY ?? m_settings.strengthY) * IntensityPerStrength;
            material.SetVector(IntensityId, new Vector4(x, y, x, y));
            CopyAndApply(frame);
        }
    }
}
