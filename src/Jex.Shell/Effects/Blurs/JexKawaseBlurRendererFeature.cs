namespace Jex;

/// <summary>A Kawase blur that runs while the registry names it, and tells the registry of each frame it blurred.</summary>
public sealed class JexKawaseBlurRendererFeature : ScreenRenderFeature
{
    private CustomRenderPass m_pass = null!;

    public KawaseBlurSettings m_settings = new();

    public override void Create()
    {
        m_pass = new CustomRenderPass
        {
            FeatureName = Name,
            Event = m_settings.PassEvent,
            blurMaterial = new Material(Shader.Find("Custom/RenderFeature/KawaseBlur")),
            passes = m_settings.blurPasses,
            downsample = m_settings.downsample,
            copyToFramebuffer = m_settings.copyToFramebuffer,
            targetName = m_settings.targetName,
        };
        AddToFeatureMap();
    }

    public override void AddRenderPasses(CameraFrame frame)
    {
        m_pass.source = frame.ColorTarget;
        frame.Enqueue(m_pass);
    }

    public sealed class KawaseBlurSettings : ScreenRenderFeatureSettings
    {
        public int blurPasses = 1;
        public int downsample = 1;
        public bool copyToFramebuffer;
        public string targetName = "_blurTexture";
    }

    private sealed class CustomRenderPass() : KawasePass("JexKawaseBlur")
    {
        public required string FeatureName { get; init; }

        private bool IsNamed => ScreenRenderFeatureMgr.Instance?.HasFeature(FeatureName) == true;

        public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
        {
            if (IsNamed)
                base.Configure(commands, cameraTarget);
        }

        public override void Execute(CameraFrame frame)
        {
            if (IsNamed)
                base.Execute(frame);
        }

        public override void FrameCleanup(CommandBuffer commands)
        {
            if (IsNamed)
                ScreenRenderFeatureMgr.Instance!.RefreshBlurTargetState(FeatureName, true);
        }
    }
}
