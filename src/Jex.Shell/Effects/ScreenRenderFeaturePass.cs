namespace Jex;

/// <summary>Copies the camera's picture and draws it back through an effect's material.</summary>
public abstract class ScreenRenderFeaturePass : RenderPass
{
    protected Material material = null!;
    protected int mainTexHandle;
    protected TargetId camearaColorTarget;
    protected TargetSize mainTexDesc;
    public string FeatureName = "";

    public abstract string ProfilerTag { get; }

    protected abstract string ShaderName { get; }

    /// <summary>Only for use once <see cref="ExcuteCheck"/> has passed.</summary>
    protected static IScreenRenderFeatureInstance Registry => ScreenRenderFeatureMgr.Instance!;

    public override void Configure(CommandBuffer commands, TargetSize cameraTarget)
    {
        CreateMaterial();
        mainTexHandle = ShaderProperty.MainTex.ID;
        mainTexDesc = cameraTarget;
        commands.RequestTemporary(mainTexHandle, mainTexDesc);
    }

    public override void FrameCleanup(CommandBuffer commands) => commands.ReleaseTemporary(mainTexHandle);

    public virtual void Setup(CameraFrame frame)
    {
        camearaColorTarget = frame.ColorTarget;
        frame.Enqueue(this);
    }

    protected static void MainTexBlit(CommandBuffer commands, TargetId source, TargetId destination, Material material, int pass)
    {
        commands.SetGlobalTexture(ShaderProperty.MainTex.ID, source);
        commands.Blit(source, destination, material, pass);
    }

    protected static void Submit(CameraFrame frame, CommandBuffer commands)
    {
        frame.Execute(commands);
        CommandBuffer.Return(commands);
    }

    protected virtual bool ExcuteCheck() => ScreenRenderFeatureMgr.Instance?.HasFeature(FeatureName) == true;

    /// <summary>A missing shader is reported here, once; its material draws nothing.</summary>
    protected virtual void CreateMaterial()
    {
        if (!material.Exists())
            material = new Material(Shader.Find(ShaderName));
    }

    /// <summary>Draws the camera's picture back onto itself through a pass of the material.</summary>
    protected void CopyAndApply(CameraFrame frame, int pass = 0)
    {
        var commands = CommandBuffer.Rent(ProfilerTag);
        commands.Blit(camearaColorTarget, mainTexHandle);
        commands.Blit(mainTexHandle, camearaColorTarget, material, pass);
        Submit(frame, commands);
    }

    /// <summary>Without a value in the registry the material keeps the one it has.</summary>
    protected void ApplyRegistryFloat(ShaderProperty property)
    {
        if (Registry.TryGetFloat(FeatureName, property.Name, out float value))
            material.SetFloat(property.ID, value);
    }

    protected void ApplyRegistryColor()
    {
        if (Registry.TryGetMaterialColor(FeatureName, out var color))
            material.Color = color;
    }

    /// <exception cref="InvalidCastException">The registry holds a component of another type for this feature.</exception>
    protected TParams? FindParams<TParams>()
        where TParams : RenderFeatureParams => (TParams?)Registry.GetRenderFeatureParams(FeatureName) is { IsAlive: true } found
            ? found
            : null;
}

/// <summary>A pass that shares its feature's settings.</summary>
public abstract class ScreenRenderFeaturePass<T> : ScreenRenderFeaturePass
    where T : ScreenRenderFeatureSettings
{
    protected T m_settings = null!;

    public virtual void SetSettings(T settings)
    {
        m_settings = settings;
        Event = settings.PassEvent;
    }
}
