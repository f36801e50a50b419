/*
 * Collects parameters under their keys from the rows of a sheet. A plain sheet comes in through
 * AddData and a tabled one cell by cell through Add, where both meet. A bad row is logged and
 * loading goes on.
 */
namespace Vorla;

/// <summary>Parameters by name: the plain parameter sheet, or one row of a tabled one.</summary>
public class AdvParamStruct
{
    private const string ParseError = " Parse Error";

    public Dictionary<string, AdvParamData> Tbl { get; } = [];

    /// <summary>Adds one parameter for each row of a plain sheet.</summary>
    public void AddData(StringGrid grid)
    {
        foreach (var row in grid.DataRows)
        {
            var data = AdvParamData.Declare(
                row.ParseCellOptional(AdvColumnName.Label, ""),
                row.ParseCellOptional(AdvColumnName.Type, ""),
                row.ParseCellOptional(AdvColumnName.FileType, ""));
            if (data is null)
                row.LogError(ParseError);
            else
                Add(data, row.ParseCellOptional(AdvColumnName.Value, ""), row);
        }
    }

    public AdvParamStruct Clone()
    {
        var copy = new AdvParamStruct();
        foreach (var (name, data) in Tbl)
            copy.Tbl.Add(name, data.Clone());
        return copy;
    }

    internal void Add(AdvParamData data, string valueText, StringGridRow row)
    {
        // The first parameter with a key wins; a duplicate is logged and its value is not parsed.
        // One whose value fails to parse is logged too, but stays in the table.
        if (!Tbl.TryAdd(data.Key, data))
            row.LogError(data.Key + " is already contaisn");
        else if (!data.TryParse(valueText))
            row.LogError(ParseError);
    }
}
