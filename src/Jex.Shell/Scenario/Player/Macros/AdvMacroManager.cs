using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>The macros of a chapter, which the import expands in place of the rows that call them.</summary>
public partial class AdvMacroManager
{
    private readonly Dictionary<string, AdvMacroData> macroDataTbl = [];
    private readonly HashSet<AdvMacroData> expanding = [];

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
        if (!macroDataTbl.TryGetValue(row.ParseCellOptional(AdvColumnName.Command, ""), out var macro))
            return false;
        if (!expanding.Add(macro))
        {
            row.LogError($"Macro {macro.Name} calls itself");
            return true;
        }

        if (string.IsNullOrEmpty(debugMsg))
            debugMsg = $"{row.Grid.Name}:{row.RowIndex + 1}";
        foreach (var expanded in macro.MacroExpansion(row, $"{debugMsg} -> MACRO {macro.Header.Grid.Name}"))
        {
            if (!TryMacroExpansion(expanded, outRows, expanded.DebugInfo))
                outRows.Add(expanded);
        }
        expanding.Remove(macro);
        return true;
    }

    private AdvMacroData Declare(StringGridRow row)
    {
        var macro = new AdvMacroData(AdvCommandParser.ParseScenarioLabel(row, AdvColumnName.Command), row, []);
        if (!macroDataTbl.TryAdd(macro.Name, macro))
            row.LogError(macro.Name + " is already contains ");
        return macro;
    }
}
