namespace Jex.Runtime.Animation;

/// <summary>Keys as files write them: rows of a time, one or more numbers or a colour code, and perhaps an ease.</summary>
internal sealed class KeyRows : IAuthoredValue<KeyRows>
{
    private readonly List<(float Time, float[] Values, Ease? Ease)> rows = [];

    /// <summary>How many numbers each key has.</summary>
    public int Width => rows.Count == 0 ? 0 : rows[0].Values.Length;

    public static KeyRows Read(DocumentNode node, AuthoredReader reader)
    {
        var keys = new KeyRows();
        foreach (var row in reader.ItemsOf(node))
        {
            var cells = reader.ItemsOf(row).ToList();
            if (cells.Count < 2)
                throw reader.Error(row, "a key is a time, a value and perhaps an ease");

            var hasEase = cells.Count > 2 && cells[^1].Text is [var first, ..] && char.IsLetter(first);
            float[] values = [.. cells[1..(hasEase ? ^1 : ^0)].SelectMany(cell => Numbers(cell, reader))];
            if (keys.Width > 0 && values.Length != keys.Width)
                throw reader.Error(row, $"expected {keys.Width} values, as in the first key");
            keys.rows.Add((reader.Read<float>(cells[0]), values, hasEase ? reader.Read<Ease>(cells[^1]) : null));
        }
        return keys;
    }

    public Curve ToCurve(int column, Ease defaultEase)
    {
        var curve = new Curve();
        foreach (var (time, values, ease) in rows)
            curve.Add(time, values[column], ease ?? defaultEase);
        return curve;
    }

    /// <summary>A curve for each of a property's first numbers. A single value stands for all, as in a uniform scale.</summary>
    public IEnumerable<Curve> ToCurves(int most, Ease defaultEase) => Width <= most
        ? Enumerable.Range(0, Width == 1 ? most : Width).Select(column => ToCurve(column % Width, defaultEase))
        : throw new FormatException($"keys have {Width} values where at most {most} fit");

    private static float[] Numbers(DocumentNode cell, AuthoredReader reader) => reader.TextOf(cell) switch
    {
        "true" => [1],
        "false" => [0],
        ['#', ..] when reader.Read<Color>(cell) is var color => [color.R, color.G, color.B, color.A],
        _ => [reader.Read<float>(cell)],
    };
}
