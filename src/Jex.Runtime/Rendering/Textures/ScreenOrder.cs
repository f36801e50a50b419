using System.Runtime.Intrinsics;

namespace Jex.Runtime.Rendering;

/// <summary>Between textures' order (RGBA, bottom row first) and the screen's (BGRA, top row first).</summary>
internal static class ScreenOrder
{
    /// <summary>Copies rows in the other order.</summary>
    public static void FlipRows(ReadOnlySpan<byte> from, Span<byte> to, int stride)
    {
        int rows = from.Length / stride;
        for (int row = 0; row < rows; row++)
            from.Slice(row * stride, stride).CopyTo(to[((rows - 1 - row) * stride)..]);
    }

    /// <summary>Turns rows top first into rows bottom first, or back, in place.</summary>
    public static void FlipRows(Span<byte> rows, int stride)
    {
        var line = new byte[stride];
        for (int top = 0, bottom = rows.Length / stride - 1; top < bottom; top++, bottom--)
        {
            var upper = rows.Slice(top * stride, stride);
            var lower = rows.Slice(bottom * stride, stride);
            upper.CopyTo(line);
            lower.CopyTo(upper);
            line.CopyTo(lower);
        }
    }

    /// <summary>Turns a picture in screen order into one in textures' order; the two swaps are one and the same.</summary>
    public static void ToTextureOrder(ReadOnlySpan<byte> screen, Span<byte> texture, int stride)
    {
        var swap = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
        int rows = screen.Length / stride;
        for (int row = 0; row < rows; row++)
        {
            var from = screen.Slice(row * stride, stride);
            var to = texture.Slice((rows - 1 - row) * stride, stride);
            int i = 0;
            for (; i + Vector128<byte>.Count <= stride; i += Vector128<byte>.Count)
                Vector128.Shuffle(Vector128.Create(from[i..]), swap).CopyTo(to[i..]);
            for (; i < stride; i += Texture.BytesPerPixel)
                (to[i], to[i + 1], to[i + 2], to[i + 3]) = (from[i + 2], from[i + 1], from[i], from[i + 3]);
        }
    }
}
