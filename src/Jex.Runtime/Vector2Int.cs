namespace Jex.Runtime;

/// <summary>A pair of whole numbers, written in files as <c>[x, y]</c>.</summary>
public record struct Vector2Int(int X, int Y) : IAuthoredValue<Vector2Int>
{
    public static Vector2Int Read(DocumentNode node, AuthoredReader reader) =>
        reader.Read<int[]>(node) is [var x, var y] ? new Vector2Int(x, y) : throw reader.Error(node, "expected 2 whole numbers");

    public override readonly string ToString() => $"({X}, {Y})";
}
