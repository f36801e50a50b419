/*
 * Boots one chapter in two stages. BootInit sorts the setting book's sheets into SettingList, then
 * RefreshSettingData parses them into the tables of the shared AdvSettingDataManager. AddScenario
 * later turns the import sheets of the books in DataList into scenario entries, so it finds
 * nothing before a boot has filled that list.
 */
namespace Jex;

/// <summary>A booted chapter: feeds its setting book to the setting tables and its sheets to the scenario table.</summary>
public class TovinAvgChapterData
{
    public string ChapterName { get; set; } = "";

    public List<VorlaAvgStoryData> DataList { get; } = [];

    public List<StringGrid> SettingList { get; } = [];

    public AdvSettingDataManager? SettingDataManager { get; private set; }

    public bool IsInited { get; set; }

    public void Init(string name) => ChapterName = name;

    public void BootInit(AdvSettingDataManager settings, VorlaAvgStoryData? settingBook)
    {
        IsInited = true;
        DataList.Clear();
        SettingDataManager = settings;
        // Tables that are already filled are kept. DataList has been emptied by then, so this
        // chapter adds no scenarios from DataList.
        if (settings.AssetInit)
            return;
        settings.AssetInit = true;
        SettingList.Clear();
        if (settingBook is not null)
            DataList.Add(settingBook);

        foreach (var grid in settingBook?.GridList.OfType<StringGrid>() ?? [])
        {
            // Links are set up before the name checks and long before any table reads the rows.
            grid.InitLink();
            if (AdvSheetParser.IsDisableSheetName(grid.SheetName))
            {
                EngineLog.Error(grid.SheetName + " is invalid name");
                return;
            }
            if (AdvSheetParser.IsSettingsSheet(grid.SheetName))
                SettingList.Add(grid);
        }
        RefreshSettingData();
    }

    public void RefreshSettingData()
    {
        var settings = SettingDataManager ?? throw new InvalidOperationException("The chapter has not been booted.");
        // Every sheet is parsed before any table boots, with the default layers added in between,
        // so a table's boot can rely on the rows of the others.
        foreach (var grid in SettingList)
            AdvSheetParser.FindSettingData(settings, grid.SheetName)?.ParseGrid(grid);
        settings.LayerSetting.AddDefaultLayers();
        foreach (var grid in SettingList)
            AdvSheetParser.FindSettingData(settings, grid.SheetName)?.BootInit(settings);
        AdvEngine.StoryDebug("RefreshSettingData");
    }

    public void AddScenario(Dictionary<string, AdvScenarioData> scenarios) => ImportUseBooks(scenarios, DataList);

    /// <summary>Adds the scenario sheets of the books; the first sheet of a name wins.</summary>
    public void ImportUseBooks(Dictionary<string, AdvScenarioData> scenarios, List<VorlaAvgStoryData> books)
    {
        foreach (var sheet in books.SelectMany(book => book.ImportGridList))
        {
            if (scenarios.ContainsKey(sheet.SheetName))
            {
                EngineLog.Error($"{sheet.SheetName} is already contains");
                continue;
            }
            // The sheet is linked before AdvScenarioData is built from it. A duplicate is logged
            // and skipped unlinked.
            sheet.InitLink();
            scenarios.Add(sheet.SheetName, new AdvScenarioData(sheet));
        }
    }
}
