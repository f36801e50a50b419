using SkiaSharp;

namespace Jex.Runtime.Text;

/// <summary>
/// The one texture that holds the pictures of all glyphs in use. When it fills up it starts afresh, larger if that happens
/// often, and <see cref="Version"/> tells the texts to ask for their glyphs again.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int StartSide = 1024;
    private const int MaxSide = 4096;
    private const int Margin = 2;
    private const int SolidSide = 4;
    private const int MaxRasterSize = 256;
    private const int FramesBetweenRestarts = 600;

    private readonly Dictionary<(Glyph Glyph, int Size), Entry> entries = [];
    private readonly List<Shelf> shelves = [];
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private int lastRestartFrame = -FramesBetweenRestarts;

    public GlyphAtlas() => Texture = CreateTexture(StartSide);

    public static GlyphAtlas Current => FrameLoop.Service<GlyphAtlas>();

    public Texture Texture { get; private set; }

    public int Version { get; private set; }

    /// <summary>A fully covered spot, for rules and boxes that are drawn along with the glyphs.</summary>
    public Rect SolidUv => ToUv(SolidSide / 2, SolidSide / 2, 0, 0);

    /// <summary>Where a glyph's picture lies relative to its pen position, and where it is in the atlas.</summary>
    /// <param name="size">The font size in the units of the mesh.</param>
    /// <param name="pixelScale">How many screen pixels one such unit covers.</param>
    /// <returns>False for a glyph that draws nothing.</returns>
    public bool TryGetQuad(Glyph glyph, float size, float pixelScale, out Rect quad, out Rect uv)
    {
        var rasterSize = RasterSize(size * pixelScale);
        if (!entries.TryGetValue((glyph, rasterSize), out var entry))
            entries[(glyph, rasterSize)] = entry = Rasterise(glyph, rasterSize);

        var scale = size / rasterSize;
        quad = new Rect(entry.Box.X * scale, entry.Box.Y * scale, entry.Box.Width * scale, entry.Box.Height * scale);
        uv = entry.Uv;
        return entry.Box.Width > 0;
    }

    public void AddGlyph(Mesh mesh, Glyph glyph, Vector2 pen, float size, float pixelScale, Color color)
    {
        if (TryGetQuad(glyph, size, pixelScale, out var quad, out var uv))
            mesh.AddQuad(new Rect(pen.X + quad.X, pen.Y + quad.Y, quad.Width, quad.Height), color, uv);
    }

    public void Dispose() => ink.Dispose();

    // Small glyphs are drawn up to twice as large as they show, which keeps them sharp at any offset from the pixel grid.
    // Sizes come in quarter octaves, so that a zoom or a resize meets only a few.
    private static int RasterSize(float pixels)
    {
        var ideal = Math.Clamp(MathF.Min(2 * pixels, MathF.Max(96, 1.2f * pixels)), 4, MaxRasterSize);
        return (int)MathF.Round(MathF.Pow(2, MathF.Floor(MathF.Log2(ideal) * 4) / 4));
    }

    private Entry Rasterise(Glyph glyph, int size)
    {
        Span<SKRect> bounds = stackalloc SKRect[1];
        glyph.Face.Size = size;
        glyph.Face.GetGlyphWidths([glyph.Index], [], bounds);
        if (bounds[0].IsEmpty)
            return default;

        var box = SKRectI.Inflate(SKRectI.Ceiling(bounds[0], outwards: true), Margin, Margin);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.Index], glyph.Face);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, -box.Left, -box.Top, ink);

        var (x, y) = Reserve(box.Width, box.Height);
        Texture.SetCoverage(x, y, box.Width, box.Height, bitmap.GetPixelSpan());

        // The outermost ring stays out of the quad, so that filtering never reaches a neighbour.
        box.Inflate(-1, -1);
        return new Entry(new Rect(box.Left, -box.Bottom, box.Width, box.Height), ToUv(x + 1, y + 1, box.Width, box.Height));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        while (true)
        {
            var y = SolidSide;
            foreach (var shelf in shelves)
            {
                if (shelf.Height == shelfHeight && shelf.Used + width <= Texture.Width)
                {
                    shelf.Used += width;
                    return (shelf.Used - width, y);
                }

                y += shelf.Height;
            }

            if (y + shelfHeight > Texture.Height)
                Restart();
            shelves.Add(new Shelf(shelfHeight));
        }
    }

    private void Restart()
    {
        if (Clock.FrameCount - lastRestartFrame < FramesBetweenRestarts && Texture.Width < MaxSide)
        {
            Texture.Destroy();
            Texture = CreateTexture(Texture.Width * 2);
        }

        lastRestartFrame = Clock.FrameCount;
        entries.Clear();
        shelves.Clear();
        Version++;
        CanvasSystem.Current.Invalidations++;
    }

    private static Texture CreateTexture(int side)
    {
        var texture = new Texture(side, side) { Name = "Glyphs" };
        Span<byte> solid = stackalloc byte[SolidSide * SolidSide];
        solid.Fill(byte.MaxValue);
        texture.SetCoverage(0, 0, SolidSide, SolidSide, solid);
        return texture;
    }

    private Rect ToUv(int left, int bottom, int width, int height)
    {
        float side = Texture.Width;
        return new Rect(left / side, bottom / side, width / side, height / side);
    }

    private readonly record struct Entry(Rect Box, Rect Uv);

    private sealed class Shelf(int height)
    {
        public int Height => height;

        public int Used { get; set; }
    }
}
