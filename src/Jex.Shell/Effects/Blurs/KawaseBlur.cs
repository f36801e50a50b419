namespace Jex;

/// <summary>A Kawase blur with an authored material that runs whenever it is switched on, without the registry.</summary>
public sealed class KawaseBlur : RenderFeature
{
    private CustomRenderPass pass = null!;

    public KawaseBlurSettings settings = new();

    public override void Create() => pass = new CustomRenderPass
    {
        Event = settings.renderPassEvent,
        blurMaterial = settings.blurMaterial,
        passes = settings.blurPasses,
        downsample = settings.downsample,
        copyToFramebuffer = settings.copyToFramebuffer,
        targetName = settings.targetName,
    };

    public override void AddRenderPasses(CameraFrame frame)
    {
        pass.source = frame.ColorTarget;
        frame.Enqueue(pass);
    }

    [AuthoredData]
    public sealed class KawaseBlurSettings
    {
        public RenderEvent renderPassEvent = RenderEvent.AfterTransparents;
        public Material? blurMaterial;
        public int blurPasses = 1;
        public int downsample = 1;
        public bool copyToFramebuffer;
        public string targetName = "_blurTexture";
    }

    private sealed class CustomRenderPass() : KawasePass("KawaseBlur");
}
