namespace Jex.Runtime.Rendering;

/// <summary>The points of a camera's frame at which passes run.</summary>
public enum RenderEvent
{
    /// <summary>Before the camera's first blended geometry.</summary>
    AfterOpaques = 300,
    AfterTransparents = 500,
    AfterPostProcessing = 600,
}

/// <summary>One step of a render feature, run in the frames when it is handed to <see cref="CameraFrame.Enqueue"/>.</summary>
public abstract class RenderPass
{
    public RenderEvent Event { get; set; } = RenderEvent.AfterTransparents;

    /// <summary>Records what the pass needs just before it runs.</summary>
    public virtual void Configure(CommandBuffer commands, TargetSize cameraTarget)
    {
    }

    /// <summary>Records the release of what <see cref="Configure"/> asked for, once the camera is done.</summary>
    public virtual void FrameCleanup(CommandBuffer commands)
    {
    }

    public abstract void Execute(CameraFrame frame);
}
