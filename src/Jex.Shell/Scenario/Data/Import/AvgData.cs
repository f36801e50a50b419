using Google.Protobuf;

namespace Jex;

/// <summary>Builds a book from sheets, for whoever produces book files.</summary>
public class AvgData
{
    public List<StringGrid> GridList { get; } = [];

    public List<AdvImportScenarioSheet> ImportGridList { get; } = [];

    public bool Reimport { get; private set; }

    public string? FilePbPath { get; set; }

    public AvgStoryData Data { get; } = new();

    public string? PbName { get; set; }

    public void Clear()
    {
        Reimport = true;
        ImportGridList.Clear();
        GridList.Clear();
        Data.AvgStringGrid.Clear();
        Data.AvgImportScenarioSheet.Clear();
    }

    /// <summary>Adds sheets that are also written into the book as they are.</summary>
    public void AddSourceData(StringGridDictionary grids)
    {
        foreach (var entry in grids.List)
        {
            GridList.Add(entry.Grid);
            Data.AvgStringGrid.Add(entry.Grid.Data);
        }
    }

    /// <summary>Adds a sheet that reaches the book only in its imported form.</summary>
    public void AddGridData(StringGrid grid) => GridList.Add(grid);

    public void MakeImportData(AdvSettingDataManager settings, AdvMacroManager macros)
    {
        foreach (var grid in GridList)
        {
            if (grid.SheetName.Contains('.'))
                EngineLog.Error($"Don't use '.' to sheetname in  {grid.Name}");
            if (!AdvSheetParser.IsScenarioSheet(grid.SheetName) || AdvMacroManager.IsMacroName(grid.SheetName))
                continue;
            var sheet = new AdvImportScenarioSheet(grid, settings, macros);
            ImportGridList.Add(sheet);
            Data.AvgImportScenarioSheet.Add(sheet.SheetData);
        }
        Reimport = false;
    }
}
