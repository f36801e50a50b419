using System.Text;
using Google.Protobuf;

namespace Vorla;

/// <summary>A sheet: rows of text cells, addressed by the column names of its header row.</summary>
public class StringGrid
{
    public StringGrid(AvgStringGrid data)
    {
        Data = data;
        Rows = new(data.AvgStringGridRow.Count);
        foreach (var row in data.AvgStringGridRow)
            Rows.Add(new StringGridRow(row));
    }

    public StringGrid(string name, string sheetName, CsvType type)
        : this(new AvgStringGrid { Name = name, SheetName = sheetName, CvsType = (Google.Protobuf.CsvType)type })
    {
    }

    public StringGrid(string name, CsvType type, string text, int headerRow = 0)
        : this(new AvgStringGrid())
    {
        Create(name, type, text, headerRow);
    }

    /// <summary>The message behind the grid, shared with the book it came from.</summary>
    public AvgStringGrid Data { get; }

    public List<StringGridRow> Rows { get; }

    public int TextLength { get; private set; }

    public Dictionary<string, int> ColumnIndexTbl { get; set; } = [];

    public string Name => Data.Name;

    public string SheetName
    {
        get
        {
            if (Data.SheetName.Length == 0)
                Data.SheetName = DeriveSheetName(Name);
            return Data.SheetName;
        }
    }

    public CsvType Type => (CsvType)Data.CvsType;

    public char CsvSeparator => Type == CsvType.Csv ? ',' : '\t';

    public int HeaderRow => Data.HeadRow;

    public int DataTopRow => HeaderRow + 1;

    /// <summary>The rows below the header that are neither empty nor commented out.</summary>
    public IEnumerable<StringGridRow> DataRows => Rows.Where(row => row.RowIndex >= DataTopRow && !row.IsEmptyOrCommantOut);

    private string[] HeaderCells => HeaderRow >= 0 && HeaderRow < Rows.Count ? Rows[HeaderRow].Strings : [];

    /// <summary>Rebuilds the grid from text. Cells are split plainly: there is no quoting.</summary>
    public void Create(string name, CsvType type, string text, int headerRow)
    {
        Data.Name = name;
        Data.CvsType = (Google.Protobuf.CsvType)type;
        Data.AvgStringGridRow.Clear();
        Rows.Clear();
        foreach (var line in text.Split(["\r\n", "\n"], StringSplitOptions.None))
            AppendRow().InitFromCsvText(type, line);
        ParseHeader(headerRow);
        TextLength = text.Length;
    }

    public void AddRow(string[] strings) => AppendRow().InitFromStringArray(strings);

    public void AddRow(List<string> strings) => AppendRow().InitFromStringList(strings);

    /// <summary>Makes the cells readable by column name.</summary>
    public void InitLink()
    {
        foreach (var row in Rows)
            row.InitLink(this);
        ParseHeader(HeaderRow);
    }

    public void ParseHeader(int headerRow)
    {
        Data.HeadRow = headerRow;
        ColumnIndexTbl = [];
        if (headerRow < 0 || headerRow >= Rows.Count)
        {
            EngineLog.Error($"HeaderRow{headerRow}*RowsCount{Rows.Count}");
            EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridParseHaeder, headerRow, Name));
            return;
        }

        var header = Rows[headerRow];
        header.InitLink(this);
        for (var i = 0; i < header.Length; i++)
        {
            var column = header.Strings[i];
            if (!ColumnIndexTbl.TryAdd(column, i) && column.Length > 0)
                header.LogDuplicate(column);
        }
    }

    public bool ContainsColumn(string name) => ColumnIndexTbl.ContainsKey(name);

    public bool TryGetColumnIndex(string name, out int index) => ColumnIndexTbl.TryGetValue(name, out index);

    /// <summary>The index of a column; a missing one is logged and gives 0.</summary>
    public int GetColumnIndex(string name)
    {
        if (!TryGetColumnIndex(name, out var index))
            EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridGetColumnIndex, name, Name));
        return index;
    }

    public bool IsCommentOutCoulmn(int index) =>
        index >= 0 && index < HeaderCells.Length && StringGridRow.IsComment(HeaderCells[index]);

    public string ToText()
    {
        var text = new StringBuilder();
        foreach (var row in Rows)
            text.AppendJoin(CsvSeparator, row.Strings.Select(cell => cell.Replace("\n", "\\n"))).Append('\n');
        return text.ToString();
    }

    /// <summary>Blanks comment rows and columns and normalises movie paths, in the rows but not in their messages.</summary>
    public void EraseCommentOutStrings()
    {
        // A header whose first column is a comment column looks like a comment row, yet must keep its other names.
        foreach (var row in Rows.Where((row, index) => row.IsCommentOut && index != HeaderRow))
            row.EraseAllCommentOutStrings();

        for (var column = 0; column < HeaderCells.Length; column++)
        {
            var isComment = IsCommentOutCoulmn(column);
            foreach (var row in Rows)
            {
                if (isComment)
                    row.EraseCommentOutColumn(column);
                row.IsCommentCoulmnPath(column);
            }
        }
    }

    private StringGridRow AppendRow()
    {
        var row = new StringGridRow(this, Rows.Count);
        Rows.Add(row);
        Data.AvgStringGridRow.Add(row.Data);
        return row;
    }

    private static string DeriveSheetName(string name)
    {
        var colon = name.LastIndexOf(':');
        var sheet = colon > 0 ? name[(colon + 1)..] : name;
        return sheet.Contains('.')
            ? FilePathUtil.GetFileNameWithoutDoubleExtension(name).Replace("%7B", "{").Replace("%7D", "}")
            : sheet;
    }
}
