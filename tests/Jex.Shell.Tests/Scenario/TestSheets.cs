using System.Text.RegularExpressions;
using Google.Protobuf;

namespace Jex.Shell.Tests;

/// <summary>
/// Turns a compact text into book bytes. "# Name" starts a sheet; rows before the first belong to the sheet "Start".
/// Cells are divided by '|' ("||" and "\|" divide nothing). A setting sheet is written with its header row. A scenario
/// or macro row lists Command, Arg1, Arg2 and so on, and may name any column instead: "Wait | Arg6=2", "Text=Hello".
/// </summary>
public static partial class TestSheets
{
    private static readonly string[] Columns =
        "Command Arg1 Arg2 Arg3 Arg4 Arg5 Arg6 Arg7 WaitType PageCtrl WindowType Text Voice VoiceVersion".Split(' ');

    public static (byte[] Settings, byte[] Story) ToBooks(string text)
    {
        var grids = Parse(text);
        var settingBook = new AvgData();
        var settingGrids = new StringGridDictionary();
        foreach (var grid in grids.Where(grid => AdvSheetParser.IsSettingsSheet(grid.SheetName)))
            settingGrids.Add(grid.SheetName, grid);
        settingBook.AddSourceData(settingGrids);

        var settings = new AdvSettingDataManager();
        var macros = new AdvMacroManager();
        var storyBook = new AvgData();
        foreach (var grid in grids)
        {
            if (AdvSheetParser.IsParamSheetName(grid.SheetName))
                settings.DefaultParam.ParseGrid(grid);
            macros.TryAddMacroData(grid.SheetName, grid);
            storyBook.AddGridData(grid);
        }
        storyBook.MakeImportData(settings, macros);
        return (settingBook.Data.ToByteArray(), storyBook.Data.ToByteArray());
    }

    private static List<StringGrid> Parse(string text)
    {
        List<StringGrid> grids = [];
        var lines = ("# Start\n" + text).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines)
        {
            if (line.StartsWith("# "))
                grids.Add(new StringGrid("Test:" + line[2..], line[2..], Vorla.CsvType.Tsv));
            var isSetting = AdvSheetParser.IsSettingsSheet(grids[^1].SheetName);
            string[] cells = [.. Divider().Split(line).Select(cell => cell.Trim().Replace(@"\|", "|"))];
            if (!line.StartsWith("# "))
                grids[^1].AddRow(isSetting ? cells : Arrange(cells));
            else if (!isSetting)
                grids[^1].AddRow(Columns);
        }
        grids.ForEach(grid => grid.InitLink());
        return grids;
    }

    private static string[] Arrange(string[] cells)
    {
        var row = Array.ConvertAll(Columns, _ => "");
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Split('=', 2) is [var name, var value] && Columns.Contains(name))
                row[Array.IndexOf(Columns, name)] = value;
            else if (cells[i].Length > 0)
                row[i] = cells[i];
        }
        return row;
    }

    [GeneratedRegex(@"(?<![|\\])\|(?!\|)")]
    private static partial Regex Divider();
}
