/*
 * Holds one AdvParamStruct for each index of a parameter sheet. AddSingle puts a plain sheet under
 * the empty index; AddTbl reads the column declarations once, then fills a new entry from each
 * data row. Faulty headers and rows are logged, and the rest still loads.
 */
namespace Vorla;

/// <summary>The parameters of one sheet by index; the plain sheet has only the empty index.</summary>
public class AdvParamStructTbl
{
    private const int HeaderRows = 3;

    public Dictionary<string, AdvParamStruct> Tbl { get; } = [];

    public void AddSingle(StringGrid grid)
    {
        Tbl.TryAdd("", new AdvParamStruct());
        Tbl[""].AddData(grid);
    }

    /// <summary>Adds a sheet whose first three rows give each column's name, type and file type.</summary>
    public void AddTbl(StringGrid grid)
    {
        if (grid.Rows.Count < HeaderRows)
        {
            EngineLog.Error(grid.Name + " is not Param Sheet");
            return;
        }

        var columns = ReadColumns(grid);
        // Skip comes before the filter, so the header is the first three rows even if one of them
        // is empty or commented out.
        foreach (var row in grid.Rows.Skip(HeaderRows).Where(row => !row.IsEmptyOrCommantOut))
        {
            var index = Cell(row, 0);
            var entry = new AdvParamStruct();
            if (!Tbl.TryAdd(index, entry))
            {
                row.LogError(index + " is already contains ");
                continue;
            }
            // Add parses the cell into the very object it stores, so each row needs its own clone
            // of the declaration.
            foreach (var (column, declaration) in columns)
                entry.Add(declaration.Clone(), Cell(row, column), row);
        }
    }

    public AdvParamStructTbl Clone()
    {
        var copy = new AdvParamStructTbl();
        foreach (var (index, entry) in Tbl)
            copy.Tbl.Add(index, entry.Clone());
        return copy;
    }

    private static List<(int Column, AdvParamData Declaration)> ReadColumns(StringGrid grid)
    {
        // The column number is kept because skipped columns shift the list: with column 2
        // commented out, the entries are for 1 and 3. Column 0 holds the row's index.
        var columns = new List<(int, AdvParamData)>();
        for (var column = 1; column < grid.Rows[0].Length; column++)
        {
            var name = Cell(grid.Rows[0], column);
            if (name.Length == 0 || StringGridRow.IsComment(name))
                continue;
            if (AdvParamData.Declare(name, Cell(grid.Rows[1], column), Cell(grid.Rows[2], column)) is { } declaration)
                columns.Add((column, declaration));
            else
                EngineLog.Error($"{grid.Name} Header [<b>{name}</b>]: ");
        }
        return columns;
    }

    private static string Cell(StringGridRow row, int column) => row.IsEmptyCell(column) ? "" : row.Strings[column];
}
