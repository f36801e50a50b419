using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>The macros of a chapter, which the import expands in place of the rows that call them.</summary>
public partial class AdvMacroManager
{
    // Macros that call each other can multiply their rows or arguments at every level. This also bounds how deep they nest.
    private const int MaxCharactersPerCall = 4_000_000;

    private readonly Dictionary<string, AdvMacroData> macroDataTbl = [];
    private readonly HashSet<AdvMacroData> expanding = [];
    private long charactersLeft;

    [GeneratedRegex("Macro[0-9]")]
    private static partial Regex NumberedSheet { get; }

    public static bool IsMacroName(string sheetName) => sheetName == "Macro" || NumberedSheet.IsMatch(sheetName);

    /// <summary>Reads the macros of a macro sheet; false for any other sheet.</summary>
    public bool TryAddMacroData(string sheetName, StringGrid grid)
    {
        if (!IsMacroName(sheetName))
            return false;

        AdvMacroData? open = null;
        foreach (var row in grid.DataRows)
        {
            var command = row.ParseCellOptional(AdvColumnName.Command, "");
            if (command == AdvCommandParser.IdEndMacro)
                open = null;
            else if (open is not null)
                open.DataList.Add(row);
            else if (AdvCommandParser.IsScenarioLabel(command))
                open = Declare(row);
        }
        return true;
    }

    /// <summary>Appends what a macro call stands for, nested calls included; false when the row calls no macro.</summary>
    public bool TryMacroExpansion(StringGridRow row, List<StringGridRow> outRows, string debugMsg)
    {
        if (CalledBy(row) is not { } macro)
            return false;

        var rowsBefore = outRows.Count;
        charactersLeft = MaxCharactersPerCall;
        Expand(macro, row, outRows, string.IsNullOrEmpty(debugMsg) ? $"{row.Grid.Name}:{row.DebugIndex + 1}" : debugMsg);
        if (charactersLeft < 0)
        {
            outRows.RemoveRange(rowsBefore, outRows.Count - rowsBefore);
            row.LogError($"Macro {macro.Name} expands to too much text");
        }
        return true;
    }

    private AdvMacroData? CalledBy(StringGridRow row) =>
        macroDataTbl.GetValueOrDefault(row.ParseCellOptional(AdvColumnName.Command, ""));

    private void Expand(AdvMacroData macro, StringGridRow call, List<StringGridRow> outRows, string debugMsg)
    {
        if (!expanding.Add(macro))
        {
            call.LogError($"Macro {macro.Name} calls itself");
            return;
        }

        foreach (var row in macro.ExpandRows(call, $"{debugMsg} -> MACRO {macro.Header.Grid.Name}"))
        {
            charactersLeft -= row.DebugInfo.Length + row.Strings.Sum(cell => cell.Length + 1L);
            if (charactersLeft < 0)
                break;
            if (CalledBy(row) is { } inner)
                Expand(inner, row, outRows, row.DebugInfo);
            else
                outRows.Add(row);
        }
        expanding.Remove(macro);
    }

    private AdvMacroData Declare(StringGridRow row)
    {
        var macro = new AdvMacroData(AdvCommandParser.ParseScenarioLabel(row, AdvColumnName.Command), row, []);
        if (!macroDataTbl.TryAdd(macro.Name, macro))
            row.LogError(macro.Name + " is already contains ");
        return macro;
    }
}
