namespace Jex;

/// <summary>Blurs sideways, then up and down, back and forth between two working targets.</summary>
public abstract class GaussianBlurPass<T> : ScreenRenderFeaturePass<T>
    where T : GaussianBlurSettings
{
    private readonly int blurredID = Shader.PropertyId("_Temp1");
    private readonly int blurredID2 = Shader.PropertyId("_Temp2");
    private readonly int offsetsId = Shader.PropertyId("_BlurOffsets");
    private readonly int blurredTexId = Shader.PropertyId("_BlurredTex");

    protected override string ShaderName => "Hidden/GaussianBlur";

    public override void FrameCleanup(CommandBuffer commands)
    {
        base.FrameCleanup(commands);
        commands.ReleaseTemporary(blurredID);
        commands.ReleaseTemporary(blurredID2);
    }

    protected void RequestWorkingTargets(CommandBuffer commands, TargetSize size)
    {
        commands.RequestTemporary(blurredID, size);
        commands.RequestTemporary(blurredID2, size);
    }

    protected void RecordBlur(CommandBuffer commands, Camera camera, float amount, int iterations)
    {
        commands.Blit(camearaColorTarget, mainTexHandle);
        commands.Blit(camearaColorTarget, blurredID);

        var horizontal = new Vector4(amount / camera.PixelRect.Width, 0, 0, 0);
        var vertical = new Vector4(0, amount / camera.PixelRect.Height, 0, 0);
        int pass = m_settings.blurType == BlurType.SgxGauss ? 3 : 2;
        for (int round = 0; round < iterations * (m_settings.highQuality ? 2 : 1); round++)
        {
            commands.SetGlobalVector(offsetsId, horizontal);
            MainTexBlit(commands, blurredID, blurredID2, material, pass);
            commands.SetGlobalVector(offsetsId, vertical);
            MainTexBlit(commands, blurredID2, blurredID, material, pass);
        }

        commands.SetGlobalTexture(blurredTexId, blurredID);
        commands.Blit(mainTexHandle, camearaColorTarget, material, 0);
    }
}
