/*
 * Carries one camera through its render passes and post-render hooks. Begin takes the camera and
 * target and lets the active features enqueue their passes, RunPasses runs them in two halves, and
 * End cleans the passes up and then calls the hooks. Begin has to come first, because the other
 * steps read the camera, target and pass list it sets. Recorded commands reach the shared
 * temporaries and globals through Execute.
 */
namespace Jex.Runtime.Rendering;

/// <summary>One camera's turn in a frame, as render features and their passes see it.</summary>
public sealed class CameraFrame
{
    private readonly List<RenderPass> passes = [];
    private readonly TemporaryTargets temporaries = new();
    private readonly ShaderValues globals;

    internal CameraFrame(ShaderValues globals) => this.globals = globals;

    public Camera Camera { get; private set; } = null!;

    /// <summary>What this camera, and those before it on the same target, have drawn so far.</summary>
    public RenderTarget ColorTarget { get; private set; } = null!;

    public TargetSize Size => new(ColorTarget.Width, ColorTarget.Height);

    /// <summary>
    /// Enqueue keeps the list in event order, so looking at the first pass is enough; an empty list
    /// gives false.
    /// </summary>
    internal bool HasEarlyPasses => passes is [{ Event: < RenderEvent.AfterTransparents }, ..];

    /// <summary>Has a pass run at its event, after the passes already queued for that event.</summary>
    public void Enqueue(RenderPass pass)
    {
        // The search goes back from the end and stops at the first event that is not later, which
        // keeps equal events in the order they were queued. With 300, 500 and 500 queued, another
        // 300 goes in at index 1.
        int index = passes.Count;
        while (index > 0 && passes[index - 1].Event > pass.Event)
            index--;
        passes.Insert(index, pass);
    }

    public void Execute(CommandBuffer commands) => commands.Run(temporaries, globals);

    internal static bool HasEffects(Camera camera)
    {
        // These tests mirror the ones in Begin and End, so a change to what counts as active there
        // belongs here too. A feature counts even if it then adds no pass.
        if (camera.Features is { } set && set.Features.Exists(feature => feature.IsActive))
            return true;

        foreach (var component in camera.SceneObject.Components)
        {
            if (component is IPostRender && component.Enabled)
                return true;
        }

        return false;
    }

    internal void Begin(Camera camera, RenderTarget target)
    {
        Camera = camera;
        ColorTarget = target;
        // Passes stay listed through End, which needs them for cleaning up, and are dropped only
        // when the next camera begins.
        passes.Clear();
        if (camera.Features is null)
            return;

        foreach (var feature in camera.Features.Features)
        {
            if (feature.IsActive)
                FrameLoop.Guard(static call => call.feature.AddRenderPasses(call.frame), (feature, frame: this));
        }
    }

    internal void RunPasses(bool afterGeometry)
    {
        foreach (var pass in passes)
        {
            // The >= is evaluated before the ==, so false picks passes below AfterTransparents
            // (300), and true picks that event and later ones (500 and 600).
            if (pass.Event >= RenderEvent.AfterTransparents == afterGeometry)
                FrameLoop.Guard(static call => call.frame.Run(call.pass), (pass, frame: this));
        }
    }

    internal void End()
    {
        foreach (var pass in passes)
            FrameLoop.Guard(static call => call.frame.CleanUp(call.pass), (pass, frame: this));

        foreach (var component in Camera.SceneObject.Components)
        {
            if (component is not IPostRender hook || !component.Enabled)
                continue;

            // A target cannot be read while it is drawn to, so the hook reads a copy and writes
            // the real target. The copy is taken anew for each hook, which lets a later one see
            // what an earlier one drew.
            var source = RenderTarget.Rent(ColorTarget.Width, ColorTarget.Height);
            Blitter.Blit(ColorTarget, source);
            FrameLoop.Guard(static call => call.hook.OnPostRender(call.source, call.ColorTarget), (hook, source, ColorTarget));
            RenderTarget.Return(source);
        }
    }

    /// <summary>Unreleased targets last until all cameras have drawn, since a later one may show them.</summary>
    internal void ReleaseTemporaries() => temporaries.ReleaseAll();

    private void Run(RenderPass pass)
    {
        var commands = CommandBuffer.Rent(nameof(RenderPass.Configure));
        // Configure's commands are played before the pass executes, so the temporaries and globals
        // it asked for are in place by then.
        pass.Configure(commands, Size);
        Execute(commands);
        CommandBuffer.Return(commands);
        pass.Execute(this);
    }

    private void CleanUp(RenderPass pass)
    {
        var commands = CommandBuffer.Rent(nameof(RenderPass.FrameCleanup));
        pass.FrameCleanup(commands);
        Execute(commands);
        CommandBuffer.Return(commands);
    }
}
