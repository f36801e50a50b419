/*
 * Describes a fill or line as an immutable value, built from colour strings and turned into a Skia
 * paint only when ToPaint is called. The implicit conversion lets a plain colour string stand
 * wherever a Brush is expected.
 */
namespace Jex.Art;

/// <summary>What a shape is painted with: a colour written "#rrggbb" or "#rrggbbaa", or a gradient.</summary>
public sealed record Brush(SKColor Color, SKShader? Shader = null)
{
    public float Blur { get; init; }
    public SKBlendMode Blend { get; init; } = SKBlendMode.SrcOver;

    public static implicit operator Brush(string color) => new(Parse(color));

    public static Brush Vertical(float top, float bottom, params string[] colors) => Linear(0, top, 0, bottom, colors);

    /// <summary>
    /// The colour stays opaque white because its alpha would scale the gradient's; Clamp carries
    /// the end colours on past both points.
    /// </summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, params string[] colors) =>
        new(SKColors.White, SKShader.CreateLinearGradient(new(x0, y0), new(x1, y1), [.. colors.Select(Parse)],
            SKShaderTileMode.Clamp));

    public static Brush Radial(float x, float y, float radius, params string[] colors) =>
        new(SKColors.White, SKShader.CreateRadialGradient(new(x, y), radius, [.. colors.Select(Parse)], SKShaderTileMode.Clamp));

    public static Brush Soft(string color, float blur) => new(Parse(color)) { Blur = blur };

    /// <summary>The colour with another opacity.</summary>
    public static string Faded(string color, float alpha) => $"{color[..7]}{(int)(Math.Clamp(alpha, 0, 1) * 255):x2}";

    /// <summary>
    /// A width of 0 means fill; each call makes a new paint.
    /// </summary>
    internal SKPaint ToPaint(float strokeWidth = 0) => new()
    {
        IsAntialias = true,
        Color = Color,
        Shader = Shader,
        BlendMode = Blend,
        MaskFilter = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null,
        IsStroke = strokeWidth > 0,
        StrokeWidth = strokeWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Only a nine-character string carries opacity; fewer than seven characters throw.
    /// </summary>
    private static SKColor Parse(string color) =>
        SKColor.Parse(color[..7]).WithAlpha(color.Length == 9 ? Convert.ToByte(color[7..], 16) : byte.MaxValue);
}
