namespace Vorla;

/// <summary>
/// Says which setting sheet of the game needs a row for a label that a command names, and which of its labels come nearest,
/// so that the writer need not look them up.
/// </summary>
public static class MissingRowAdvice
{
    /// <param name="sheet">The sheet's name, as a game without it would add it ("Texture").</param>
    /// <param name="columns">The columns that a row needs, for a game without the sheet ("Label, Type and FileName").</param>
    public static string For(
        AdvSettingBase table, IEnumerable<string> labels, StringGridRow asking, string sheet, string columns, string label)
    {
        if (table.GridList.FirstOrDefault()?.Name is not { Length: > 0 } name)
        {
            var folder = asking.Grid.Name[..(asking.Grid.Name.LastIndexOf('/') + 1)];
            return $"Add the sheet {folder}{sheet}.tsv with the columns {columns}, and a row for {label}.";
        }
        var nearest = NearestNames.Of(label, labels);
        return nearest.Length == 0
            ? $"Add a row for {label} to {name}."
            : $"Add a row for {label} to {name}, or name one of its labels: {NearestNames.Join(nearest)}.";
    }
}
