namespace Jex;

/// <summary>Smears the picture towards a point, as if rushing at it.</summary>
public sealed class RadialBlurFeature : ScreenRenderFeature<RadialBlurFeature.RenderPass, RadialBlurFeature.Settings>
{
    public sealed class Settings : ScreenRenderFeatureSettings
    {
        public float x = 0.5f;
        public float y = 0.5f;
        public int iterations = 5;
        public int downsample = 2;
        public float instensity = 0.5f;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Settings>
    {
        private readonly int paramsID = Shader.PropertyId("_Params");
        private readonly int iterationsID = Shader.PropertyId("_Iterations");
        private float intensity;

        public override string ProfilerTag => "Radial Blur";

        protected override string ShaderName => "Hidden/RadialBlur";

        public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
        {
            base.Configure(commands, cameraTarget);
            intensity = m_settings.instensity;
        }

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            if (Registry.TryGetFloat(FeatureName, "intensity", out float driven))
                intensity = driven;
            material.SetVector(paramsID, new Vector4(intensity * 0.25f, m_settings.x, m_settings.y, 0));
            material.SetFloat(iterationsID, m_settings.iterations);
            CopyAndApply(frame);
        }
    }
}
