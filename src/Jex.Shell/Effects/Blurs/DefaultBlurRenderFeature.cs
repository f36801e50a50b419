namespace Jex;

/// <summary>A gaussian blur of fixed size that also copies its result to the registry's texture "CopyRT".</summary>
public sealed class DefaultBlurRenderFeature
    : ScreenRenderFeature<DefaultBlurRenderFeature.RenderPass, DefaultBlurRenderFeature.Settings>
{
    public sealed class Settings : GaussianBlurSettings;

    public sealed class RenderPass : GaussianBlurPass<Settings>
    {
        public override string ProfilerTag => "DefaultBlur";

        public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
        {
            if (!ExcuteCheck())
                return;

            base.Configure(commands, cameraTarget);
            RequestWorkingTargets(commands, cameraTarget >> m_settings.downsample);
        }

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck() || m_settings.blurAmount <= 0)
                return;

            var commands = CommandBuffer.Rent(ProfilerTag);
            RecordBlur(commands, frame.Camera, m_settings.blurAmount, m_settings.blurIterations);
            if (Registry.TryGetTexture(FeatureName, "CopyRT", out var copy) && copy.Exists())
                commands.Blit(camearaColorTarget, copy);
            Submit(frame, commands);
        }
    }
}
