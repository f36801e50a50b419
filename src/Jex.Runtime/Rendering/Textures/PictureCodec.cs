/*
 * Decodes picture bytes with SkiaSharp into a texture, and encodes a texture's pixels as PNG. Both
 * directions use one layout of four premultiplied bytes a pixel, so a file in another format is
 * converted while decoding. Decoding fills a native buffer, flips its rows and stages it on the
 * texture.
 */
using SkiaSharp;

namespace Jex.Runtime.Rendering;

/// <summary>Turns picture files into textures and back.</summary>
public static class PictureCodec
{
    /// <exception cref="AssetException">The bytes are no whole picture.</exception>
    public static Texture Decode(byte[] bytes, string fileName)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new AssetException(fileName, "not a picture");
        var layout = LayoutOf(codec.Info.Width, codec.Info.Height);
        // Not in a using statement, because the buffer goes on to the texture; only a failure
        // disposes of it here.
        var decoded = new NativeBuffer(layout.BytesSize);
        try
        {
            if (codec.GetPixels(layout, decoded.Address) != SKCodecResult.Success)
                throw new AssetException(fileName, "the picture is damaged");
            ScreenOrder.FlipRows(decoded.Span, layout.RowBytes);
            var texture = new Texture(layout.Width, layout.Height) { IsOpaque = IsOpaque(decoded.Span) };
            texture.Stage(decoded);
            return texture;
        }
        catch
        {
            decoded.Dispose();
            throw;
        }
    }

    internal static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(LayoutOf(texture.Width, texture.Height), texture.GetPixels());
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        // The fourth byte of each pixel is its alpha; a single one below 255 makes the picture
        // count as not opaque.
        for (int alpha = 3; alpha < rgba.Length; alpha += Texture.BytesPerPixel)
        {
            if (rgba[alpha] != byte.MaxValue)
                return false;
        }

        return true;
    }
}
