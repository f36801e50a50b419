namespace Jex.Testing;

public sealed partial class TestWorld
{
    /// <summary>Gives the world an off-screen graphics device, so that frames from now on are really drawn.</summary>
    public TestWorld UseGraphics()
    {
        FrameLoop.Service<OffScreenGraphics>();
        FrameLoop.Service<RenderPipeline>();
        return this;
    }

    /// <summary>Runs a frame that takes no time, and gives the screen's picture.</summary>
    public Picture Screenshot()
    {
        UseGraphics().Step(seconds: 0);
        return LastFrame();
    }

    /// <summary>The picture of the frame that was stepped last; needs <see cref="UseGraphics"/> beforehand.</summary>
    public Picture LastFrame() => new(RenderPipeline.Current.Frame);

    /// <summary>Lends the process's one context to the thread that a test happens to run on.</summary>
    private sealed class OffScreenGraphics : IDisposable
    {
        private static Window? window;

        public OffScreenGraphics() => (window ??= Window.OpenOffScreen()).Attach();

        public void Dispose() => window!.Detach();
    }
}
