namespace Jex.Runtime.Rendering;

/// <summary>
/// Finds pictures that a batch draws texel for texel: one upright quad of the texture's own size on whole pixels, showing all of
/// it the right way up. Such a picture can be copied instead of shaded, which software GL does many times faster.
/// </summary>
internal static class TexelCopy
{
    private const float PixelTolerance = 0.01f;
    private const float UvTolerance = 1e-4f;

    public static bool TryFind(in View view, DrawList list, in Batch batch, Texture texture, out PixelArea area)
    {
        area = default;
        if (batch.IndexCount != 6)
            return false;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<(Vector2 Pixel, Vector2 Uv)> corners = stackalloc (Vector2, Vector2)[6];
        var indices = list.Indices.Slice(batch.FirstIndex, 6);
        for (var i = 0; i < 6; i++)
        {
            var vertex = list.Vertices[indices[i]];
            var clip = Vector4.Transform(vertex.Position, view.WorldToClip);
            if (!Near(clip.W, 1, UvTolerance))
                return false;
            var share = (new Vector2(clip.X, clip.Y) + Vector2.One) / 2;
            var pixel = new Vector2(view.Area.Left + share.X * view.Area.Width, view.Area.Bottom + share.Y * view.Area.Height);
            corners[i] = (pixel, vertex.Uv);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        var size = max - min;
        if (!Near(size.X, texture.Width, PixelTolerance) || !Near(size.Y, texture.Height, PixelTolerance)
            || !Near(min.X, MathF.Round(min.X), PixelTolerance) || !Near(min.Y, MathF.Round(min.Y), PixelTolerance))
        {
            return false;
        }

        // Every corner lies on the box's corners, and its uv is the matching corner of the texture.
        foreach (var (pixel, uv) in corners)
        {
            var onLeft = Near(pixel.X, min.X, PixelTolerance);
            var onBottom = Near(pixel.Y, min.Y, PixelTolerance);
            if ((!onLeft && !Near(pixel.X, max.X, PixelTolerance)) || (!onBottom && !Near(pixel.Y, max.Y, PixelTolerance))
                || !Near(uv.X, onLeft ? 0 : 1, UvTolerance) || !Near(uv.Y, onBottom ? 0 : 1, UvTolerance))
            {
                return false;
            }
        }

        var left = (int)MathF.Round(min.X);
        var bottom = (int)MathF.Round(min.Y);
        area = new PixelArea(left, bottom, left + texture.Width, bottom + texture.Height);
        return true;
    }

    private static bool Near(float value, float expected, float tolerance) => MathF.Abs(value - expected) <= tolerance;
}
