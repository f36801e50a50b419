namespace Assets.Scripts.RenderFeature;

/// <summary>Draws a target through a material; for features of the game logic that do without the registry.</summary>
public sealed class BlitPass : RenderPass
{
    // Its settings name no pass, so the material draws with its first.
    private const int MaterialPass = 0;

    private readonly string profilingName;
    private readonly int tHandle = Shader.PropertyId("_TempBlitMaterialTexture");
    private TargetId sourceId;

    public BlitPass(string name, BlitSettings settings)
    {
        profilingName = name;
        Event = settings.PassEvent;
        RuntimeMaterial = new Material(settings.Material);
    }

    public Material RuntimeMaterial { get; }

    public void SetSource(TargetId source) => sourceId = source;

    public override void Execute(CameraFrame frame)
    {
        var commands = CommandBuffer.Rent(profilingName);
        commands.RequestTemporary(tHandle, frame.Size);
        commands.Blit(sourceId, tHandle, RuntimeMaterial, MaterialPass);
        commands.Blit(tHandle, sourceId);
        frame.Execute(commands);
        CommandBuffer.Return(commands);
    }

    public override void FrameCleanup(CommandBuffer commands) => commands.ReleaseTemporary(tHandle);
}
