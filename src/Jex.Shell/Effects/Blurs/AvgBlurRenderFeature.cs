namespace Jex;

/// <summary>A gaussian blur whose size is scaled by the registry's strength.</summary>
public sealed class AvgBlurRenderFeature : ScreenRenderFeature<AvgBlurRenderFeature.RenderPass, AvgBlurRenderFeature.Settings>
{
    public sealed class Settings : GaussianBlurSettings;

    public sealed class RenderPass : GaussianBlurPass<Settings>
    {
        public override string ProfilerTag => "AvgImageEffectBlur";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            var values = FindParams<AvgBlurParams>();
            Registry.TryGetFloat(FeatureName, ShaderProperty.Strength.Name, out float strength);
            float amount = (values?.blurSize ?? m_settings.blurAmount) * strength;
            if (amount <= 0)
                return;

            var commands = CommandBuffer.Rent(ProfilerTag);
            RequestWorkingTargets(commands, frame.Size >> (values?.downsample ?? m_settings.downsample));
            RecordBlur(commands, frame.Camera, amount, values?.blurIterations ?? m_settings.blurIterations);
            Submit(frame, commands);
        }
    }
}
