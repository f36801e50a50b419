namespace Jex.Runtime.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    Smooth,
    Sharp,
}

/// <summary>A picture in premultiplied 8-bit RGBA, handed to the graphics device when it is first drawn.</summary>
/// <remarks>Coordinates start at the bottom left. Spans of pixels hold the top row first, as decoders give them.</remarks>
public class Texture : Asset, ILoadable<Texture>
{
    internal const int BytesPerPixel = 4;

    // Bottom row first. Null while the texture is blank, only the device holds its pixels, or they are staged.
    private byte[]? pixels;
    private NativeBuffer? staged;
    private bool keepsPixels;
    private int firstDirtyRow;
    private int endDirtyRow;
    private GpuTexture? gpu;

    // The latest movie frame in screen order while it is what the texture shows, and which copies have yet to take it.
    private byte[]? screenFrame;
    private bool pixelsBehindScreenFrame;
    private bool gpuBehindScreenFrame;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public static string Extension => ".png";
    public static Texture White { get; } = Plain(Color.White);
    public static Texture Transparent { get; } = Plain(default);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public TextureWrap Wrap { get; set; }
    public TextureFilter Filter { get; set; }

    /// <summary>Promises that no pixel is see-through, so that drawing it needs no blending.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>Counts the changes to the pixels.</summary>
    internal int Version { get; private set; }

    private int Stride => Width * BytesPerPixel;

    /// <summary>Makes a texture of one pixel.</summary>
    public static Texture Plain(Color color)
    {
        var texture = new Texture(1, 1) { IsOpaque = color.A >= 1 };
        texture.SetPixel(0, 0, color);
        return texture;
    }

    public static Texture Load(SourceFile file)
    {
        var texture = PictureCodec.Decode(file.ReadBytes(), file.Path);
        var settings = PictureSettings.Beside(file);
        texture.Wrap = settings.Wrap;
        texture.Filter = settings.Filter;
        texture.keepsPixels = false;
        return texture;
    }

    /// <summary>Takes a decoded picture's pixels, bottom row first, to hand to the device when the texture is first drawn.</summary>
    internal void Stage(NativeBuffer decoded)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(decoded.Length, Stride * Height);
        if (gpu is not null)
            throw new InvalidOperationException("Only a texture that the device has not had yet can take staged pixels.");
        Discard();
        (pixels, staged) = (null, decoded);
        ForgetScreenFrame();
        MarkChanged();
    }

    /// <summary>Replaces the whole picture with premultiplied RGBA bytes.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, Stride * Height);
        pixels ??= new byte[rgba.Length];
        ScreenOrder.FlipRows(rgba, Edit(0, Height), Stride);
    }

    /// <summary>
    /// Replaces the whole picture with an opaque frame in screen order: BGRA, top row first. The texture's own copies take it
    /// when they are next used, and a screen-ordered target that shows it texel for texel takes it as it is.
    /// </summary>
    internal void SetScreenFrame(ReadOnlySpan<byte> bgra)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(bgra.Length, Stride * Height);
        Discard();
        keepsPixels = true;
        MarkChanged();
        if (IsCopiedToScreen || (screenFrame is null && pixels is null))
        {
            if (screenFrame is null)
            {
                // Copied to the screen again after being shaded: the texture's own copies would only go stale.
                pixels = null;
                if (gpu is { IsInScreenOrder: false })
                {
                    gpu.Dispose();
                    gpu = null;
                }
            }

            bgra.CopyTo(screenFrame ??= new byte[bgra.Length]);
            (pixelsBehindScreenFrame, gpuBehindScreenFrame) = (true, true);
            firstDirtyRow = endDirtyRow = 0;
        }
        else
        {
            // Drawn by shading, it needs the frame in its own order only.
            ScreenOrder.ToTextureOrder(bgra, pixels ??= new byte[bgra.Length], Stride);
            ForgetScreenFrame();
            (firstDirtyRow, endDirtyRow) = (0, Height);
        }

        IsCopiedToScreen = false;
    }

    /// <summary>Set by the device when it copies the texture texel for texel to a target in screen order.</summary>
    internal bool IsCopiedToScreen { get; set; }

    /// <summary>The picture in screen order, while it is what the texture shows.</summary>
    internal ReadOnlySpan<byte> ScreenFrame => screenFrame;

    /// <summary>Fills a region with white of the given alphas, one byte for each pixel.</summary>
    public void SetCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> alphas)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(x + width, Width);
        var rows = Edit(y, height);
        for (int row = 0; row < height; row++)
        {
            var line = rows.Slice((height - 1 - row) * Stride + x * BytesPerPixel, width * BytesPerPixel);
            for (int i = 0; i < line.Length; i++)
                line[i] = alphas[row * width + i / BytesPerPixel];
        }
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = Edit(y, 1).Slice(x * BytesPerPixel, BytesPerPixel);
        var channels = Vector4.Clamp(new Vector4(color.R, color.G, color.B, 1) * color.A, Vector4.Zero, Vector4.One);
        for (int i = 0; i < BytesPerPixel; i++)
            pixel[i] = (byte)MathF.Round(channels[i] * 255);
    }

    /// <summary>Reads one pixel with straight alpha; coordinates outside the picture give its edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Fetch().AsSpan(Math.Clamp(y, 0, Height - 1) * Stride + Math.Clamp(x, 0, Width - 1) * BytesPerPixel);
        float alpha = pixel[3];
        return alpha == 0 ? default : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    /// <summary>Reads the whole picture as premultiplied RGBA bytes.</summary>
    public byte[] GetPixels()
    {
        var rgba = new byte[Stride * Height];
        ScreenOrder.FlipRows(Fetch(), rgba, Stride);
        return rgba;
    }

    public byte[] EncodePng() => PictureCodec.EncodePng(this);

    /// <summary>Brings the device's copy up to date and binds it to the active texture unit.</summary>
    /// <param name="toDrawOn">Leaves a clear of the texture that is waiting to wait on, unless rows are written.</param>
    internal GpuTexture Upload(GraphicsDevice device, bool toDrawOn = false)
    {
        if (gpuBehindScreenFrame)
        {
            gpuBehindScreenFrame = false;
            if (gpu is { IsInScreenOrder: true } && screenFrame is not null)
            {
                device.IssuePendingClear(gpu);
                gpu.WriteInScreenOrder(PixelArea.Of(this), screenFrame);
            }
            else
            {
                Fetch();
                (firstDirtyRow, endDirtyRow) = (0, Height);
            }
        }

        if (gpu is not null && (!toDrawOn || endDirtyRow > firstDirtyRow))
            device.IssuePendingClear(gpu);
        if (gpu is null)
        {
            var first = staged is { } decoded ? decoded.Span : pixels is { } own ? own : GpuTexture.Blank(Stride * Height);
            gpu = new GpuTexture(device, Width, Height, first, InScreenOrder && device.HasScreenOrder);
            Discard();
        }
        else
        {
            gpu.Bind();
            if (endDirtyRow > firstDirtyRow)
                gpu.WriteRows(firstDirtyRow, endDirtyRow - firstDirtyRow, pixels.AsSpan(firstDirtyRow * Stride));
        }

        firstDirtyRow = endDirtyRow = 0;
        if (!keepsPixels)
            pixels = null;
        gpu.SetSampling(Wrap, Filter);
        return gpu;
    }

    /// <summary>Whether the device keeps the texture in screen order, where it can.</summary>
    private protected virtual bool InScreenOrder => false;

    /// <summary>Whether sampling the device's copy must turn it the right way up.</summary>
    internal bool IsStoredTopFirst => gpu?.IsInScreenOrder ?? (InScreenOrder && GraphicsDevice.Current?.HasScreenOrder == true);

    /// <summary>Notes that the device has drawn over the pixels.</summary>
    private protected void DropPixels()
    {
        pixels = null;
        ForgetScreenFrame();
    }

    internal void MarkChanged() => Version++;

    protected override void OnDestroy()
    {
        gpu?.Dispose();
        gpu = null;
        pixels = null;
        ForgetScreenFrame();
        Discard();
    }

    private byte[] Fetch()
    {
        if (pixelsBehindScreenFrame)
        {
            pixelsBehindScreenFrame = false;
            ScreenOrder.ToTextureOrder(screenFrame, pixels ??= new byte[Stride * Height], Stride);
        }

        return pixels ??= TakeStaged() ?? gpu?.Read() ?? new byte[Stride * Height];
    }

    private byte[]? TakeStaged()
    {
        var copy = staged?.Span.ToArray();
        Discard();
        return copy;
    }

    private void ForgetScreenFrame()
    {
        screenFrame = null;
        pixelsBehindScreenFrame = gpuBehindScreenFrame = false;
    }

    private void Discard()
    {
        staged?.Dispose();
        staged = null;
    }

    private Span<byte> Edit(int firstRow, int rowCount)
    {
        var rows = Fetch().AsSpan(firstRow * Stride, rowCount * Stride);
        firstDirtyRow = endDirtyRow == 0 ? firstRow : Math.Min(firstDirtyRow, firstRow);
        endDirtyRow = Math.Max(endDirtyRow, firstRow + rowCount);
        keepsPixels = true;

        // The pixels now differ from the frame; the device's copy still takes them whole, as it is behind both.
        screenFrame = null;
        MarkChanged();
        return rows;
    }
}
