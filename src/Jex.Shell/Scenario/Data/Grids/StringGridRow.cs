using System.Text;
using Google.Protobuf;

namespace Vorla;

/// <summary>One row of a sheet, with the texts that tell a writer where it is.</summary>
public partial class StringGridRow
{
    // Every bad cell quotes its row, so a very long row would cost the square of its length.
    private const int MaxQuotedLength = 1000;

    private string[]? dataStrings;

    public StringGridRow(AvgStringGridRow data)
    {
        Data = data;
        DebugIndex = data.DebugIndex != 0 ? data.DebugIndex : data.RowIndex;
    }

    public StringGridRow(StringGrid grid, int rowIndex)
        : this(new AvgStringGridRow { RowIndex = rowIndex })
    {
        Grid = grid;
    }

    public AvgStringGridRow Data { get; }

    /// <summary>The owning grid; a row of a book gets it from <see cref="StringGrid.InitLink"/>.</summary>
    public StringGrid Grid { get; private set; } = null!;

    /// <summary>Set by the setting-table look-ups that found this row.</summary>
    public bool UseRow { get; set; }

    /// <summary>The 0-based line of the sheet as written, which error texts name; a book keeps it for an imported row.</summary>
    public int DebugIndex { get; set; }

    /// <summary>Stands for the sheet and line in error texts when it is not empty.</summary>
    public string DebugInfo { get; set; } = "";

    public int RowIndex => Data.RowIndex;

    /// <summary>The cells, copied from the message once; edits do not reach the message.</summary>
    public string[] Strings
    {
        get
        {
            if (dataStrings is null)
            {
                dataStrings = new string[Data.Strings.Count];
                Data.Strings.CopyTo(dataStrings, 0);
            }
            return dataStrings;
        }
    }

    public int Length => dataStrings?.Length ?? Data.Strings.Count;

    public bool IsEmpty => Data.IsEmpty;

    public bool IsCommentOut => Data.IsCommentOut;

    public bool IsEmptyOrCommantOut => IsEmpty || IsCommentOut;

    public void InitLink(StringGrid grid) => Grid = grid;

    public void InitFromCsvText(CsvType type, string line) => SetCells(line.Split(type == CsvType.Tsv ? '\t' : ','));

    public void InitFromStringArray(string[] strings) => SetCells([.. strings]);

    public void InitFromStringList(List<string> strings) => SetCells([.. strings]);

    public bool IsEmptyCell(int index) => index < 0 || index >= Length || string.IsNullOrEmpty(Cell(index));

    public bool IsEmptyCell(string column) => !Grid.TryGetColumnIndex(column, out var index) || IsEmptyCell(index);

    public bool IsEmptyCell(AdvColumnName column) => IsEmptyCell(column.QuickToString());

    public bool IsAllEmptyCellNamedColumn() =>
        Grid.ColumnIndexTbl.All(column => column.Key.Length == 0 || IsComment(column.Key) || IsEmptyCell(column.Value));

    public string GetContentValue() => string.Concat(Strings);

    public void EraseAllCommentOutStrings() => Array.Fill(Strings, "");

    public void EraseCommentOutColumn(int index)
    {
        if (!IsEmptyCell(index))
            Strings[index] = "";
    }

    /// <summary>Turns the backslashes of a movie path in the cell into slashes.</summary>
    public void IsCommentCoulmnPath(int index)
    {
        if (!IsEmptyCell(index) && Strings[index].EndsWith(".usm", StringComparison.Ordinal))
            Strings[index] = Utility.GetRegularPath(Strings[index]);
    }

    public string ToErrorString(string message)
    {
        if (!message.EndsWith('\n'))
            message += "\n";
        var line = DebugIndex + 1;
        var location = string.IsNullOrEmpty(DebugInfo) ? $"{Grid.SheetName}:{line} " : DebugInfo;
        return $"{message}{location}{ColorUtil.AddColorTag(Quote(MaxQuotedLength), ColorUtil.Red)}\n<b>{Grid.Name}</b>  : {line}";
    }

    public string ToErrorStringWithPraseColumnName(string column) =>
        ToErrorString(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridRowPraseColumnName, column));

    public string ToErrorStringWithPraseColumnIndex(int index) =>
        ToErrorString(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridRowPraseColumnIndex, index));

    public string ToErrorStringWithPrase(string cell, int index) =>
        ToErrorString(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridRowPrase, index, cell));

    public string ToDebugString() => Quote(int.MaxValue);

    public string ToStringOfFileSheetLine() => $"<b>{Grid.Name}</b>  : {DebugIndex + 1}";

    internal static bool IsComment(string cell) => cell.StartsWith("//", StringComparison.Ordinal);

    internal void LogError(string message) => EngineLog.Error(ToErrorString(message));

    internal void LogDuplicate(string key) => LogError(ColorUtil.AddColorTag(key, ColorUtil.Red) + "  is already contains");

    /// <summary>Writes a cell into the row and its message; nothing happens when the sheet has no such column.</summary>
    internal void WriteCell(AdvColumnName column, string text)
    {
        if (!Grid.TryGetColumnIndex(column.QuickToString(), out var index))
            return;
        string[] cells = [.. Strings, .. Enumerable.Repeat("", Math.Max(0, index + 1 - Length))];
        cells[index] = text;
        SetCells(cells);
    }

    private string Quote(int maxLength)
    {
        var text = new StringBuilder();
        foreach (var cell in Strings)
        {
            var room = Math.Max(0, maxLength - text.Length);
            if (cell.Length >= room)
                return text.Append(' ').Append(cell, 0, room).Append("...").ToString();
            text.Append(' ').Append(cell).Append(Grid.CsvSeparator);
        }
        return text.ToString();
    }

    // Most rows of a book are only ever read, and need no copy of their cells for that.
    private string Cell(int index) => dataStrings is null ? Data.Strings[index] : dataStrings[index];

    private void SetCells(string[] cells)
    {
        dataStrings = cells;
        Data.Strings.Clear();
        Data.Strings.AddRange(cells);
        Data.IsEmpty = Array.TrueForAll(cells, string.IsNullOrEmpty);
        Data.IsCommentOut = cells.Length > 0 && IsComment(cells[0]);
    }
}
