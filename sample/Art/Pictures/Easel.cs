namespace Jex.Art;

/// <summary>A picture being painted. Shapes are SVG path data, with y running down.</summary>
public sealed class Easel : IDisposable
{
    public Easel(int width, int height)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear();
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    /// <summary>Paints a picture and stores it as PNG, JPEG or lossless WebP, by the path's extension.</summary>
    public static void Paint(string path, int width, int height, Action<Easel> paint)
    {
        using var easel = new Easel(width, height);
        paint(easel);
        using var data = Path.GetExtension(path) switch
        {
            ".jpg" => easel.Bitmap.Encode(SKEncodedImageFormat.Jpeg, 90),
            ".webp" => easel.Bitmap.PeekPixels().Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))!,
            _ => easel.Bitmap.Encode(SKEncodedImageFormat.Png, 100),
        };
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Wash(Brush brush)
    {
        using var paint = brush.ToPaint();
        Canvas.DrawPaint(paint);
    }

    public void Fill(string shape, Brush brush) => Stroke(shape, brush, 0);

    public void Stroke(string shape, Brush brush, float width)
    {
        using var path = Parse(shape);
        using var paint = brush.ToPaint(width);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape and draws its outline.</summary>
    public void Inked(string shape, Brush fill, Brush line, float width = 2.5f)
    {
        Fill(shape, fill);
        Stroke(shape, line, width);
    }

    /// <summary>A light that fades smoothly to nothing at the radius.</summary>
    public void Glow(float x, float y, float radius, string color, float strength = 1)
    {
        string[] stops = [.. Enumerable.Range(0, 9).Select(i => Brush.Faded(color, strength * MathF.Pow(1 - i / 8f, 2.4f)))];
        Fill(Shapes.Circle(x, y, radius), Brush.Radial(x, y, radius, stops));
    }

    /// <summary>A line of text, centred on x.</summary>
    public void Letter(string text, float x, float baseline, float size, Brush brush, float spacing = 0)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Serif CJK SC", SKFontStyle.Bold), size);
        using var paint = brush.ToPaint();
        x -= (text.Sum(letter => font.MeasureText($"{letter}") + spacing) - spacing) / 2;
        foreach (var letter in text)
        {
            Canvas.DrawText($"{letter}", x, baseline, SKTextAlign.Left, font, paint);
            x += font.MeasureText($"{letter}") + spacing;
        }
    }

    /// <summary>Paints only inside a shape.</summary>
    public void Within(string shape, Action paint)
    {
        using var path = Parse(shape);
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(path, antialias: true);
        paint();
    }

    /// <summary>Paints with the origin moved, and optionally scaled and turned.</summary>
    public void At(float x, float y, Action paint, float scale = 1, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        paint();
    }

    /// <summary>Paints once as given and once mirrored about a vertical line.</summary>
    public void BothSides(float axis, Action paint)
    {
        paint();
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Scale(-1, 1, axis, 0);
        paint();
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"Not a path: {shape}");
}
