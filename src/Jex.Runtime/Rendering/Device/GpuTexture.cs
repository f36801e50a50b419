using Silk.NET.OpenGL;

namespace Jex.Runtime.Rendering;

/// <summary>The device's copy of a texture, with the framebuffers that draw to it.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint width;
    private readonly uint height;
    private readonly uint name;
    private uint plainFramebuffer;
    private uint deepFramebuffer;
    private uint depthAndStencil;
    private (TextureWrap, TextureFilter)? sampling;
    private bool deleted;

    public GpuTexture(GraphicsDevice device, int width, int height, ReadOnlySpan<byte> pixels)
    {
        this.device = device;
        this.width = (uint)width;
        this.height = (uint)height;
        gl = device.Gl;
        name = gl.GenTexture();
        Bind();
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, this.width, this.height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 0);
        device.CountTextureBytes(PlaneBytes);
    }

    // Colours and the depth and stencil buffer both take four bytes a pixel.
    private long PlaneBytes => (long)width * height * 4;

    ~GpuTexture() => device.DeleteLater(this);

    public void Bind() => gl.BindTexture(GLEnum.Texture2D, name);

    /// <summary>The texture must be bound.</summary>
    public void WriteRows(int first, int count, ReadOnlySpan<byte> pixels) =>
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, first, width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    /// <summary>The texture must be bound.</summary>
    public void SetSampling(TextureWrap wrap, TextureFilter filter)
    {
        if (sampling == (wrap, filter))
            return;

        sampling = (wrap, filter);
        int edge = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        int smoothing = (int)(filter == TextureFilter.Sharp ? GLEnum.Nearest : GLEnum.Linear);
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
        if (withDepthAndStencil)
        {
            depthAndStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depthAndStencil);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Depth24Stencil8, width, height);
            device.CountTextureBytes(PlaneBytes);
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
        device.CountTextureBytes(-PlaneBytes * (depthAndStencil == 0 ? 1 : 2));
        gl.DeleteFramebuffer(plainFramebuffer);
        gl.DeleteFramebuffer(deepFramebuffer);
        gl.DeleteRenderbuffer(depthAndStencil);
        gl.DeleteTexture(name);
    }
}
