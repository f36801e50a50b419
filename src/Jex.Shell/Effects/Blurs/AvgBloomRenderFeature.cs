namespace Jex;

/// <summary>Makes the bright parts of the picture glow.</summary>
public sealed class AvgBloomRenderFeature : ScreenRenderFeature<AvgBloomRenderFeature.RenderPass, AvgBloomRenderFeature.Settings>
{
    public enum BlurType
    {
        Standard,
        Sgx,
    }

    public sealed class Settings : ScreenRenderFeatureSettings
    {
        public float threshold = 0.25f;
        public float intensity = 0.75f;
        public float blurSize = 1;
        public int downScale;
        public int blurIterations = 1;
        public BlurType blurType = BlurType.Standard;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Settings>
    {
        private const int CompositePass = 0;
        private const int ThresholdPass = 1;
        private static readonly int BloomId = Shader.PropertyId("_Bloom");

        private int downWidth;
        private int downHeight;

        public override string ProfilerTag => "AvgImageEffectBloom";

        protected override string ShaderName => "Vorla/ImageEffect/Bloom";

        public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
        {
            base.Configure(commands, cameraTarget);
            (downWidth, downHeight) = cameraTarget >> m_settings.downScale;
        }

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            ApplyRegistryFloat(ShaderProperty.Strength);
            var commands = CommandBuffer.Rent(ProfilerTag);
            commands.Blit(camearaColorTarget, mainTexHandle);

            var glow = RenderTarget.Rent(downWidth, downHeight);
            var halfBlurred = RenderTarget.Rent(downWidth, downHeight);
            SetBlurSize(m_settings.blurSize);
            commands.Blit(camearaColorTarget, glow, material, ThresholdPass);
            int firstBlurPass = m_settings.blurType == BlurType.Sgx ? 4 : 2;
            for (int i = 0; i < m_settings.blurIterations; i++)
            {
                SetBlurSize(m_settings.blurSize + i);
                commands.Blit(glow, halfBlurred, material, firstBlurPass);
                commands.Blit(halfBlurred, glow, material, firstBlurPass + 1);
            }

            commands.SetGlobalTexture(BloomId, glow);
            commands.Blit(mainTexHandle, camearaColorTarget, material, CompositePass);
            Submit(frame, commands);
            RenderTarget.Return(halfBlurred);
            RenderTarget.Return(glow);
        }

        private void SetBlurSize(float size) =>
            material.SetVector(ShaderProperty.Parameter.ID, new Vector4(size, 0, m_settings.threshold, m_settings.intensity));
    }
}
