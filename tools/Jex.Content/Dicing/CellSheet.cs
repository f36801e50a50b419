using System.Runtime.InteropServices;

namespace Jex.Content;

/// <summary>One texture of a dicing atlas as it fills up; it holds each distinct cell once.</summary>
/// <remarks>Cells are counted from the bottom left, while the pixels of a cell or a texture have their top row first.</remarks>
internal sealed class CellSheet
{
    public const int CellSize = 64;
    public const int Padding = 2;
    public const int TransparentIndex = 0;

    /// <summary>A texture of 2048 pixels each way. Only a single picture that needs more makes a larger one.</summary>
    private const int MostCells = 32 * 32;

    private const int VisibleEdge = CellSize - 2 * Padding;

    private static readonly EqualityComparer<uint[]> SamePixels = EqualityComparer<uint[]>.Create(
        (first, second) => first.AsSpan().SequenceEqual(second),
        cell =>
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(cell.AsSpan()));
            return hash.ToHashCode();
        });

    private readonly Dictionary<uint[], int> indices = new(SamePixels) { [new uint[CellSize * CellSize]] = TransparentIndex };

    public CellSheet(string name) => Name = name;

    public string Name { get; }

    /// <summary>A picture's cells row by row, each padded with the pixels around it.</summary>
    public static List<uint[]> Cut(Texture picture)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixels().AsSpan());
        List<uint[]> cells = [];
        for (var bottom = picture.Height; bottom > 0; bottom -= VisibleEdge)
        {
            for (var left = 0; left < picture.Width; left += VisibleEdge)
            {
                var cell = new uint[CellSize * CellSize];
                for (var i = 0; i < cell.Length; i++)
                {
                    var x = Math.Clamp(left - Padding + i % CellSize, 0, picture.Width - 1);
                    var y = Math.Clamp(bottom - VisibleEdge - Padding + i / CellSize, 0, picture.Height - 1);
                    cell[i] = pixels[y * picture.Width + x];
                }
                cells.Add(cell);
            }
        }
        return cells;
    }

    public bool HasRoomFor(List<uint[]> cells) => indices.Count + cells.Except(indices.Keys, SamePixels).Count() <= MostCells;

    /// <summary>The index of a cell, which is stored if it is new.</summary>
    public int Add(uint[] cell)
    {
        indices.TryAdd(cell, indices.Count);
        return indices[cell];
    }

    public Texture ToTexture()
    {
        var columns = (int)Math.Ceiling(Math.Sqrt(indices.Count));
        var rows = (indices.Count + columns - 1) / columns;
        var texture = new Texture(columns * CellSize, rows * CellSize);
        var pixels = new uint[texture.Width * texture.Height];
        foreach (var (cell, index) in indices)
        {
            var (left, top) = (index % columns * CellSize, (rows - 1 - index / columns) * CellSize);
            for (var line = 0; line < CellSize; line++)
                Array.Copy(cell, line * CellSize, pixels, (top + line) * texture.Width + left, CellSize);
        }
        texture.SetPixels(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return texture;
    }
}
