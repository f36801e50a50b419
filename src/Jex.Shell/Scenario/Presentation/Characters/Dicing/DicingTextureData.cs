namespace Vorla;

/// <summary>One pattern of a dicing atlas: a picture as the list of its cells.</summary>
[AuthoredData]
public class DicingTextureData
{
    private QuadVerts[]? verts;

    public string Name { get; set; } = "";

    /// <summary>The name of the texture that holds its cells.</summary>
    public string AtlasName { get; set; } = "";

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Row by row from the bottom left.</summary>
    public List<int> CellIndexList { get; set; } = [];

    public int TransparentIndex { get; set; } = -1;

    public Vector2 Size => new(Width, Height);

    internal IReadOnlyList<QuadVerts> GetVerts(DicingTextures atlas) => verts ??= LayOut(atlas);

    /// <exception cref="FormatException">The pattern does not fit its atlas.</exception>
    private QuadVerts[] LayOut(DicingTextures atlas)
    {
        var texture = atlas.GetTexture(AtlasName) ?? throw Fault($"has its cells in the unknown texture \"{AtlasName}\"");
        var edge = atlas.CellSize - 2 * atlas.Padding;
        var (columns, rows) = (CellsAlong(Width, edge), CellsAlong(Height, edge));
        if (Width <= 0 || Height <= 0 || CellIndexList.Count != (long)columns * rows)
            throw Fault($"has {CellIndexList.Count} cells, which do not make {Width} x {Height} pixels");

        var atlasColumns = CellsAlong(texture.Width, atlas.CellSize);
        var atlasCells = atlasColumns * CellsAlong(texture.Height, atlas.CellSize);
        return [.. CellIndexList.Select(Quad)];

        QuadVerts Quad(int cell, int place)
        {
            if (cell != TransparentIndex && (cell < 0 || cell >= atlasCells))
                throw Fault($"uses cell {cell}, which its texture does not hold");
            var corner = new Vector2(place % columns, place / columns) * edge;
            var area = Rect.FromCorners(corner, Vector2.Min(corner + new Vector2(edge), Size));
            var inAtlas = new Vector2(cell % atlasColumns, cell / atlasColumns) * atlas.CellSize + new Vector2(atlas.Padding);
            return new QuadVerts(area, new Rect(inAtlas / texture.Size, area.Size / texture.Size), cell == TransparentIndex);
        }
    }

    private static int CellsAlong(int pixels, int edge) => (pixels - 1) / edge + 1;

    private FormatException Fault(string text) => new($"pattern \"{Name}\" {text}");
}

/// <summary>One cell of a pattern: where it lies in the pattern's pixels, and where in the texture.</summary>
public readonly record struct QuadVerts(Rect Area, Rect UvRect, bool IsAllTransparent);
