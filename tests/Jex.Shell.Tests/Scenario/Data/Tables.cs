using Google.Protobuf;

namespace Jex.Shell.Tests;

/// <summary>Makes grids and setting tables without an engine.</summary>
internal static class Tables
{
    /// <summary>A sheet from rows whose cells are divided by '|'.</summary>
    public static StringGrid Grid(string name, params string[] rows) =>
        new("Book:" + name, Vorla.CsvType.Tsv, string.Join('\n', rows).Replace('|', '\t'));

    /// <summary>The tables of a setting book that has been through its bytes.</summary>
    public static AdvSettingDataManager Boot(params StringGrid[] sheets)
    {
        var bytes = new AvgStoryData { AvgStringGrid = { sheets.Select(sheet => sheet.Data) } }.ToByteArray();
        var settings = new AdvSettingDataManager();
        settings.BootInit("", VorlaAvgStoryData.Parse("settings", bytes));
        return settings;
    }

    /// <summary>The first line of each error, without colour tags.</summary>
    public static IEnumerable<string> Headlines(this TestWorld world) =>
        world.Errors.Select(error => JexUtil.RemoveRichTextColor(error.Split('\n')[0]));
}
