namespace Jex.Runtime.Rendering;

/// <summary>A texture that cameras and blits draw to. It is never smaller than one pixel.</summary>
public sealed class RenderTarget(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    /// <summary>Borrows a target with any content from the pool.</summary>
    public static RenderTarget Rent(int width, int height) => TargetPool.Current.Rent(width, height);

    /// <summary>Gives a borrowed target back. Anything else is ignored.</summary>
    public static void Return(RenderTarget? target) => TargetPool.Current.Return(target);

    /// <summary>The screen's own target, which the device keeps in screen order where it can.</summary>
    internal bool ForScreen { get; init; }

    private protected override bool InScreenOrder => ForScreen;

    public void Clear(Color color)
    {
        GraphicsDevice.Current?.Clear(this, PixelArea.Of(this), color);
        MarkChanged();
    }

    internal GpuTexture BeginDrawing(GraphicsDevice device)
    {
        var gpu = Upload(device, toDrawOn: true);
        DropPixels();
        return gpu;
    }
}
