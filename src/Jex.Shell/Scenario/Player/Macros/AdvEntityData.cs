using System.Globalization;
using System.Text;
using Google.Protobuf;

namespace Vorla;

/// <summary>A row as it was written, with "&amp;name" references that are filled in each time the story reaches it.</summary>
public class AdvEntityData(AvgEntityData data)
{
    private readonly string[] originalStrings = [.. data.OriginalStrings];

    public AdvEntityData(string[] originalStrings)
        : this(new AvgEntityData { OriginalStrings = { originalStrings } })
    {
    }

    public AvgEntityData Data { get; } = data;

    public static bool ContainsEntitySimple(StringGridRow row) => Array.Exists(row.Strings, ContainsReference);

    public static bool CheckEntitySeparator(char c) => c is '.' or '[' or ']' || ExpressionToken.CheckSeparator(c);

    /// <summary>Fills a row's references in at import; false when none was filled or a column forbids them.</summary>
    public static bool TryCreateEntityStrings(StringGridRow row, Func<string, object?> getParameter, out string[] strings)
    {
        strings = row.Strings;

        // These two decide how the sheet is cut into pages, which happens once.
        foreach (var column in (AdvColumnName[])[AdvColumnName.WindowType, AdvColumnName.PageCtrl])
        {
            if (ContainsReference(row.ParseCellOptional(column, "")))
            {
                row.LogError(" Can not use entity in " + column.QuickToString());
                return false;
            }
        }

        var replaced = false;
        strings = Array.ConvertAll(row.Strings, cell => Fill(cell, getParameter, ref replaced));
        return replaced;
    }

    public string[] CreateCommandStrings(Func<string, object?> getParameter)
    {
        var replaced = false;
        return Array.ConvertAll(originalStrings, cell => Fill(cell, getParameter, ref replaced));
    }

    /// <summary>The command to run in place of a stored entity command, made with the current parameter values.</summary>
    public static AdvCommand CreateEntityCommand(AdvCommand command, AdvEngine engine, AdvScenarioPageData pageData)
    {
        if (command.EntityData is not { } entity)
            return command;
        var source = command.RowData;
        var row =
            new StringGridRow(source.Grid, source.RowIndex) { DebugIndex = source.DebugIndex, DebugInfo = source.DebugInfo };
        row.InitFromStringArray(entity.CreateCommandStrings(engine.Param.GetParameter));

        var created = AdvCommandParser.CreateCommand(command.Id, row, engine.DataManager.SettingDataManager) ?? command;
        if (created is AdvCommandText text && command is AdvCommandText storedText)
            text.InitOnCreateEntity(storedText);
        else if (created is AdvCommandSubroutineCall call && command is AdvCommandSubroutineCall storedCall)
            call.InitOnCreateEntity(storedCall);
        return created;
    }

    private static bool ContainsReference(string cell) => cell.Contains('&') && cell.Replace("&&", "").Contains('&');

    private static string Fill(string cell, Func<string, object?> getParameter, ref bool replaced)
    {
        if (!cell.Contains('&'))
            return cell;
        var result = new StringBuilder();
        for (var i = 0; i < cell.Length;)
        {
            if (cell.AsSpan(i).StartsWith("&&"))
            {
                result.Append("&&");
                i += 2;
            }
            else if (NameAt(cell, i) is { } name && getParameter(name) is { } value)
            {
                result.Append(CultureInfo.InvariantCulture, $"{value}");
                i += name.Length + 1;
                replaced = true;
            }
            else
            {
                result.Append(cell[i++]);
            }
        }
        return result.ToString();
    }

    /// <summary>The name after an ampersand at the index. Its first character belongs to it, separator or not.</summary>
    private static string? NameAt(string cell, int index)
    {
        if (cell[index] != '&' || index == cell.Length - 1)
            return null;
        var end = index + 2;
        while (end < cell.Length && !CheckEntitySeparator(cell[end]))
            end++;
        return cell[(index + 1)..end];
    }
}
