namespace Jex;

/// <summary>Blurs with ever wider diagonal taps, into the camera's picture or into a global texture.</summary>
public abstract class KawasePass(string profilerTag) : RenderPass
{
    private static readonly int OffsetId = Shader.PropertyId("_offset");

    private readonly int tmpId1 = Shader.PropertyId("tmpBlurRT1");
    private readonly int tmpId2 = Shader.PropertyId("tmpBlurRT2");
    private TargetId tmpRT1;
    private TargetId tmpRT2;
    private int targetId;

    public Material? blurMaterial;
    public int passes;
    public int downsample;
    public bool copyToFramebuffer;
    public TargetId source;

    /// <summary>The global texture that takes the result unless <see cref="copyToFramebuffer"/> is set.</summary>
    public string targetName
    {
        get;
        set => targetId = Shader.PropertyId(field = value);
    } = "";

    public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
    {
        var size = cameraTarget / Math.Max(downsample, 1);
        commands.RequestTemporary(tmpId1, size);
        commands.RequestTemporary(tmpId2, size);
        tmpRT1 = tmpId1;
        tmpRT2 = tmpId2;
    }

    public override void Execute(CameraFrame frame)
    {
        if (blurMaterial?.Shader is null)
            return;

        var commands = CommandBuffer.Rent(profilerTag);
        commands.SetGlobalFloat(OffsetId, 1.5f);
        commands.Blit(source, tmpRT1, blurMaterial);
        for (int i = 1; i <= passes - 2; i++)
        {
            commands.SetGlobalFloat(OffsetId, i + 0.5f);
            commands.Blit(tmpRT1, tmpRT2, blurMaterial);
            (tmpRT1, tmpRT2) = (tmpRT2, tmpRT1);
        }

        commands.SetGlobalFloat(OffsetId, passes - 0.5f);
        commands.Blit(tmpRT1, copyToFramebuffer ? source : tmpRT2, blurMaterial);
        if (!copyToFramebuffer)
            commands.SetGlobalTexture(targetId, tmpRT2);
        frame.Execute(commands);
        CommandBuffer.Return(commands);
    }
}
