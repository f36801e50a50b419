namespace VorlaExtensions;

public static partial class VorlaExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    public static float GetAlpha(this Graphic graphic) => graphic.Color.A;

    /// <summary>The rectangle in the canvas's own space.</summary>
    public static Rect RectInCanvas(this RectTransform rect, UiCanvas canvas)
    {
        var first = canvas.Transform.InverseTransformPoint(rect.TransformPoint(rect.Rect.Min.WithZ())).XY;
        var second = canvas.Transform.InverseTransformPoint(rect.TransformPoint(rect.Rect.Max.WithZ())).XY;
        return Rect.FromCorners(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    /// <summary>A borrowed target that holds a copy of this one.</summary>
    /// <param name="depth">Has no effect: a target gets its depth buffer when a shader first needs one.</param>
    public static RenderTarget CreateCopyTemporary(this RenderTarget source, int depth = 0)
    {
        var copy = RenderTarget.Rent(source.Width, source.Height);
        Blitter.Blit(source, copy);
        return copy;
    }
}
