namespace Vorla;

/// <summary>A registered movie and the row that names it.</summary>
public class RowCriMovieInfo(StringGridRow row, CriMovieInfo info)
{
    public readonly int RowIndex = row.RowIndex;
    public readonly CriMovieInfo Info = info;

    internal string SheetName { get; } = row.Grid.Name;
}
