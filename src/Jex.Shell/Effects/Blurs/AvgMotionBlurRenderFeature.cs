namespace Jex;

/// <summary>Leaves trails by blending each frame into the ones before it.</summary>
public sealed class AvgMotionBlurRenderFeature
    : ScreenRenderFeature<AvgMotionBlurRenderFeature.RenderPass, AvgMotionBlurRenderFeature.Setting>
{
    public override void AddRenderPasses(CameraFrame frame)
    {
        if (ScreenRenderFeatureMgr.Instance?.HasFeature(Name) == true)
            m_pass.Setup(frame);
        else
            m_pass.ForgetTrail();
    }

    protected override void OnSwitchedOff() => m_pass?.ForgetTrail();

    public sealed class Setting : ScreenRenderFeatureSettings
    {
        public float blurAmount = 0.8f;

        /// <summary>Also softens the trail.</summary>
        public bool extraBlur;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Setting>
    {
        private const float LongestTrail = 0.92f;
        private static readonly int NewFrameShareId = Shader.PropertyId("_AccumOrig");

        private readonly int accTextureID = Shader.PropertyId("_AccTextureID");
        private readonly int blurredID = Shader.PropertyId("_BlurredID");
        private TargetSize _accTextureDescriptor;
        private RenderTarget? accumulation;

        public override string ProfilerTag => "AvgMotionBlur";

        protected override string ShaderName => "Hidden/MotionBlur";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            var commands = CommandBuffer.Rent(ProfilerTag);
            if (!accumulation.Exists() || _accTextureDescriptor != frame.Size)
            {
                ForgetTrail();
                _accTextureDescriptor = frame.Size;
                accumulation = RenderTarget.Rent(frame.Size.Width, frame.Size.Height);
                commands.Blit(camearaColorTarget, accumulation);
            }

            if (m_settings.extraBlur)
            {
                commands.RequestTemporary(blurredID, frame.Size / 4);
                commands.Blit(accumulation, blurredID);
                commands.Blit(blurredID, accumulation);
                commands.ReleaseTemporary(blurredID);
            }

            material.SetFloat(NewFrameShareId, 1 - Math.Clamp(m_settings.blurAmount, 0, LongestTrail));
            commands.SetGlobalTexture(accTextureID, accumulation);
            commands.Blit(camearaColorTarget, accumulation, material, 0);
            commands.Blit(accumulation, camearaColorTarget);
            Submit(frame, commands);
        }

        internal void ForgetTrail()
        {
            if (accumulation.Exists())
                RenderTarget.Return(accumulation);
            accumulation = null;
        }
    }
}
