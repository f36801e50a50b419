namespace Jex.Art;

/// <summary>Packs the layers of a figure into one picture, each trimmed to what it covers.</summary>
public sealed class PartSheet : IDisposable
{
    private const int Width = 1024;

    /// <summary>Clear pixels kept around a part, so that its edge stays smooth when it turns.</summary>
    private const int Margin = 2;

    private readonly Easel sheet = new(Width, 2048);
    private SKPointI next;
    private int height;

    /// <summary>Paints a layer, and gives the YAML entries that say where it lies on the sheet and on the figure.</summary>
    public string Add(Action<Easel> paint)
    {
        using var layer = new Easel(Figure.Width, Figure.Height);
        paint(layer);
        var area = Covered(layer.Bitmap);
        if (next.X + area.Width > Width)
            next = new SKPointI(0, height + Margin);

        var region = SKRectI.Create(next, area.Size);
        sheet.Canvas.DrawBitmap(layer.Bitmap, area, region, SKSamplingOptions.Default);
        (next.X, height) = (region.Right + Margin, Math.Max(height, region.Bottom));
        var (x, y) = ((area.Left + area.Right - Figure.Width) / 2f, (Figure.Height - area.Top - area.Bottom) / 2f);
        return $"region: [{region.Left}, {region.Top}, {region.Width}, {region.Height}], at: [{x}, {y}]";
    }

    /// <summary>The lines of a YAML map of named layers, for a place that is indented by so many spaces.</summary>
    public string AddAll(int indent, IEnumerable<(string Name, Action<Easel> Paint)> layers) =>
        string.Join("\n" + new string(' ', indent), layers.Select(layer => $"{layer.Name}: {{{Add(layer.Paint)}}}"));

    /// <summary>Stores the file that describes the parts, and the sheet beside it as a PNG of the same name.</summary>
    public void Save(string path, string description)
    {
        File.WriteAllText(path, $"""
            # Written by sample/Art; change it there.
            picture: ./{Path.GetFileNameWithoutExtension(path)}.png
            {description}

            """);
        Easel.Paint(Path.ChangeExtension(path, ".png"), Width, height,
            easel => easel.Canvas.DrawBitmap(sheet.Bitmap, 0, 0, SKSamplingOptions.Default));
    }

    public void Dispose() => sheet.Dispose();

    private static SKRectI Covered(SKBitmap layer)
    {
        var (pixels, area) = (layer.Pixels, SKRectI.Empty);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha == 0)
                continue;
            var pixel = SKRectI.Create(i % layer.Width, i / layer.Width, 1, 1);
            area = area.IsEmpty ? pixel : SKRectI.Union(area, pixel);
        }
        return SKRectI.Intersect(SKRectI.Inflate(area, Margin, Margin), layer.Info.Rect);
    }
}
