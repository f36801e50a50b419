/*
 * Lists replayable scenes by scenario label and groups them by category for a gallery. Parsing
 * stores only the thumbnail's file name; BootInit then turns it into ThumbnailPath with the
 * thumbnail directory. AddPreLoadFile skips items whose path is empty, so run before BootInit it
 * would queue nothing.
 */
namespace Vorla;

/// <summary>The SceneGallery sheet: the scenes that can be replayed, by scenario label.</summary>
public class AdvSceneGallerySetting : AdvSettingDataDictinoayBase<AdvSceneGallerySettingData>
{
    public bool Contains(string scenarioLabel) => Dictionary.ContainsKey(scenarioLabel);

    /// <summary>
    /// The match is exact and case-sensitive, and the rows keep their sheet order.
    /// </summary>
    public List<AdvSceneGallerySettingData> CreateGalleryDataList(string category) =>
        List.FindAll(item => item.Category == category);

    /// <summary>
    /// Each category appears once, at its first use, and blanks are dropped: rows with A, blank, B,
    /// A give A, B.
    /// </summary>
    public List<string> CreateCategoryList() =>
        [.. List.Select(item => item.Category).Where(category => category.Length > 0).Distinct()];

    public override void BootInit(AdvSettingDataManager settings)
    {
        base.BootInit(settings);
        foreach (var item in List)
            item.BootInit(settings);
    }

    public override void AddPreLoadFile()
    {
        foreach (var item in List.Where(item => item.ThumbnailPath.Length > 0))
            Engine?.AssetFileManager.AddPreLoadFile(item.ThumbnailPath);
    }
}

/// <summary>One scene of the scene gallery.</summary>
public class AdvSceneGallerySettingData : AdvSettingDictinoayItemBase
{
    /// <summary>
    /// Kept only until BootInit, since the directory it belongs to is not available while the row
    /// is parsed.
    /// </summary>
    private string thumbnailName = "";

    public string ScenarioLabel => Key;

    public string Title { get; private set; } = "";

    public string LocalizedTitle => TextData.MakeLogText(Title);

    public string Category { get; private set; } = "";

    public string ThumbnailPath { get; private set; } = "";

    public int ThumbnailVersion { get; private set; }

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        InitKey(AdvCommandParser.ParseScenarioLabel(row, AdvColumnName.ScenarioLabel));
        Title = row.ParseCellOptional(AdvColumnName.Title, "");
        thumbnailName = row.ParseCell<string>(AdvColumnName.Thumbnail);
        ThumbnailVersion = row.ParseCellOptional(AdvColumnName.ThumbnailVersion, 0);
        Category = row.ParseCellOptional(AdvColumnName.Categolly, "");
        return true;
    }

    public void BootInit(AdvSettingDataManager settings) =>
        ThumbnailPath = settings.BootSetting.ThumbnailDirInfo.FileNameToPath(thumbnailName);
}
