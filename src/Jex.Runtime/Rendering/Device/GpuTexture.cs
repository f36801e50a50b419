using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Jex.Runtime.Rendering;

/// <summary>The device's copy of a texture, with the framebuffers that draw to it.</summary>
/// <remarks>
/// A texture in screen order keeps its rows top first and its bytes as blue, green, red and alpha, as a window does, so that
/// copying it to the window or a movie's frame into it needs no conversion. Its framebuffers are told of the order, so drawing
/// to it and copying from it look like any other texture; sampling it is turned the right way up by the program.
/// </remarks>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const GLEnum FramebufferFlipY = (GLEnum)0x8BBB;

    private static NativeBuffer? zeros;

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint width;
    private readonly uint height;
    private readonly uint name;
    private readonly StrongBox<long> countedBytes;
    private uint plainFramebuffer;
    private uint deepFramebuffer;
    private uint depthAndStencil;
    private uint shortcutGuard;
    private (TextureWrap, TextureFilter)? sampling;
    private bool deleted;

    /// <param name="pixels">Premultiplied RGBA, bottom row first.</param>
    /// <param name="inScreenOrder">Only where the device <see cref="GraphicsDevice.HasScreenOrder">has</see> it.</param>
    public GpuTexture(GraphicsDevice device, int width, int height, ReadOnlySpan<byte> pixels, bool inScreenOrder = false)
    {
        this.device = device;
        this.width = (uint)width;
        this.height = (uint)height;
        IsInScreenOrder = inScreenOrder;
        gl = device.Gl;
        countedBytes = device.TextureBytesOfRunningLoop;
        name = gl.GenTexture();
        Bind();
        if (inScreenOrder)
        {
            // A size-less format lets the driver keep the bytes in the order in which they come.
            gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba, this.width, this.height, 0, GLEnum.Bgra, GLEnum.UnsignedByte, null);
            WriteRows(0, height, pixels);
        }
        else
        {
            gl.TexImage2D(
                GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, this.width, this.height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }

        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 0);
        CountBytes(PlaneBytes);
    }

    /// <summary>
    /// Transparent pixels for a texture that has none of its own when the device first takes it, such as a new render target.
    /// Shared by the one context, and never written, instead of a new picture-sized array of zeros for the collector each time.
    /// </summary>
    public static ReadOnlySpan<byte> Blank(int length)
    {
        if (zeros is null || zeros.Length < length)
        {
            zeros?.Dispose();
            zeros = new NativeBuffer(length, zeroed: true);
        }

        return zeros.Span[..length];
    }

    public bool IsInScreenOrder { get; }

    public PixelArea Area => new(0, 0, (int)width, (int)height);

    // Colours and the depth and stencil buffer both take four bytes a pixel.
    private long PlaneBytes => (long)width * height * 4;

    private long GuardBytes => (long)width * height;

    ~GpuTexture() => device.DeleteLater(this);

    public void Bind() => gl.BindTexture(GLEnum.Texture2D, name);

    /// <summary>The texture must be bound.</summary>
    /// <param name="pixels">Premultiplied RGBA, bottom row first.</param>
    public void WriteRows(int first, int count, ReadOnlySpan<byte> pixels)
    {
        if (!IsInScreenOrder)
        {
            gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, first, width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
            return;
        }

        // Row by row, as they are stored the other way up: this is for the rare edit of a screen's target.
        int stride = (int)width * Texture.BytesPerPixel;
        for (int row = 0; row < count; row++)
        {
            gl.TexSubImage2D(
                GLEnum.Texture2D, 0, 0, (int)height - 1 - first - row, width, 1, GLEnum.Rgba, GLEnum.UnsignedByte,
                pixels.Slice(row * stride, stride));
        }
    }

    /// <summary>Writes a picture of the area's size, in screen order, to an area of a texture in screen order.</summary>
    public void WriteInScreenOrder(PixelArea area, ReadOnlySpan<byte> picture)
    {
        Bind();
        gl.TexSubImage2D(
            GLEnum.Texture2D, 0, area.Left, (int)height - area.Top, (uint)area.Width, (uint)area.Height, GLEnum.Bgra,
            GLEnum.UnsignedByte, picture);
    }

    /// <summary>The texture must be bound.</summary>
    public void SetSampling(TextureWrap wrap, TextureFilter filter)
    {
        if (sampling == (wrap, filter))
            return;

        sampling = (wrap, filter);
        var edge = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        var smoothing = (int)(filter == TextureFilter.Sharp ? GLEnum.Nearest : GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, edge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, edge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, smoothing);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, smoothing);
    }

    public byte[] Read()
    {
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        device.IssuePendingClear(this);
        Bind();
        fixed (byte* start = pixels)
            gl.GetTexImage(GLEnum.Texture2D, 0, GLEnum.Rgba, GLEnum.UnsignedByte, start);
        if (IsInScreenOrder)
            ScreenOrder.FlipRows(pixels, (int)width * Texture.BytesPerPixel);
        return pixels;
    }

    /// <summary>Software GL draws much faster without a depth and stencil buffer, so it is attached only on request.</summary>
    public void BindFramebuffer(GLEnum role, bool withDepthAndStencil = false)
    {
        ref uint framebuffer = ref withDepthAndStencil ? ref deepFramebuffer : ref plainFramebuffer;
        if (framebuffer != 0)
        {
            gl.BindFramebuffer(role, framebuffer);
            return;
        }

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(role, framebuffer);
        gl.FramebufferTexture2D(role, GLEnum.ColorAttachment0, GLEnum.Texture2D, name, 0);
        if (IsInScreenOrder)
            gl.FramebufferParameter(role, FramebufferFlipY, 1);
        if (IsInScreenOrder && !withDepthAndStencil)
        {
            // Without a depth or stencil buffer, software GL draws to a screen-ordered target by a shortcut that gets some
            // shaders' values wrong; a stencil buffer is the smallest that turns it off.
            shortcutGuard = gl.GenRenderbuffer();
            gl.BindRenderbuffer(GLEnum.Renderbuffer, shortcutGuard);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.StencilIndex8, width, height);
            CountBytes(GuardBytes);
            gl.FramebufferRenderbuffer(role, GLEnum.StencilAttachment, GLEnum.Renderbuffer, shortcutGuard);
        }

        if (withDepthAndStencil)
        {
            depthAndStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depthAndStencil);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Depth24Stencil8, width, height);
            CountBytes(PlaneBytes);
            gl.FramebufferRenderbuffer(role, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depthAndStencil);
        }
    }

    /// <summary>Safe on any thread: the device deletes the texture before it next draws.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        device.DeleteLater(this);
    }

    public void Delete()
    {
        if (deleted)
            return;
        deleted = true;
        CountBytes(-PlaneBytes * (depthAndStencil == 0 ? 1 : 2) - (shortcutGuard == 0 ? 0 : GuardBytes));
        gl.DeleteFramebuffer(plainFramebuffer);
        gl.DeleteFramebuffer(deepFramebuffer);
        gl.DeleteRenderbuffer(depthAndStencil);
        gl.DeleteRenderbuffer(shortcutGuard);
        gl.DeleteTexture(name);
    }

    private void CountBytes(long change) => Interlocked.Add(ref countedBytes.Value, change);
}
