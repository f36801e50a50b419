using System.Text;

namespace Vorla;

/// <summary>One macro: the row that declares it, whose cells are the default arguments, and its body.</summary>
public class AdvMacroData(string name, StringGridRow header, List<StringGridRow> dataList)
{
    public string Name { get; } = name;

    public StringGridRow Header { get; } = header;

    public List<StringGridRow> DataList { get; } = dataList;

    /// <summary>The body as rows of the calling row's sheet, with the arguments filled in.</summary>
    public List<StringGridRow> MacroExpansion(StringGridRow callRow, string debugMsg) => [.. ExpandRows(callRow, debugMsg)];

    internal IEnumerable<StringGridRow> ExpandRows(StringGridRow callRow, string debugMsg)
    {
        var columns = callRow.Grid.ColumnIndexTbl;
        var width = columns.Values.DefaultIfEmpty().Max() + 1;
        return DataList.Select(body =>
        {
            var cells = new string[width];
            Array.Fill(cells, "");
            foreach (var (column, index) in columns)
                cells[index] = ParaseMacroArg(body.ParseCellOptional(column, ""), callRow);

            var row = new StringGridRow(callRow.Grid, callRow.RowIndex)
            {
                DebugIndex = callRow.DebugIndex,
                DebugInfo = $"{debugMsg} : {body.DebugIndex + 1} ",
            };
            row.InitFromStringArray(cells);
            return row;
        });
    }

    /// <summary>Replaces each "%Column" by the calling row's cell, or by the default when that is empty.</summary>
    public string ParaseMacroArg(string text, StringGridRow callRow)
    {
        if (!text.Contains('%'))
            return text;
        var result = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '%' && ColumnAt(text.AsSpan(i + 1)) is { } column)
            {
                result.Append(callRow.ParseCellOptional(column, Header.ParseCellOptional(column, "")));
                i += column.Length;
            }
            else
            {
                result.Append(text[i]);
            }
        }
        return result.ToString();
    }

    private string? ColumnAt(ReadOnlySpan<char> text)
    {
        foreach (var column in Header.Grid.ColumnIndexTbl.Keys)
        {
            if (column.Length > 0 && text.StartsWith(column))
                return column;
        }
        return null;
    }
}
