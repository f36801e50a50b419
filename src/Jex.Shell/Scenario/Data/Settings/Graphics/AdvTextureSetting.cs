/*
 * Maps labels to lists of graphics and derives the picture gallery from the event rows. During
 * parsing, TryParseContinues lets a row with a blank label add a further graphic to the label
 * above it. BootInit then resolves the paths, on which the gallery methods depend: an item without
 * a ThumbnailPath is left out of them.
 */
namespace Vorla;

/// <summary>The Texture sheet: backgrounds, event pictures and sprites by label.</summary>
public class AdvTextureSetting : AdvSettingDataDictinoayBase<AdvTextureSettingData>
{
    private IEnumerable<AdvTextureSettingData> GalleryItems =>
        List.Where(item => item.TextureType == AdvTextureSettingData.Type.Event && item.ThumbnailPath.Length > 0);

    public bool ContainsLabel(string label) => Dictionary.ContainsKey(label);

    public AdvGraphicInfoList? LabelToGraphic(string label)
    {
        var item = FindData(label);
        if (item is null)
            EngineLog.Error("Not contains " + label + " in Texture sheet");
        return item?.Graphic;
    }

    /// <summary>The event pictures of a category, or of all; neighbours that share a thumbnail form one entry.</summary>
    public List<AdvCgGalleryData> CreateCgGalleryList(AdvSystemSaveData? saveData, string category = "")
    {
        var entries = new List<AdvCgGalleryData>();
        foreach (var item in GalleryItems.Where(item => string.IsNullOrEmpty(category) || item.CgCategory == category))
        {
            // Only the newest entry is compared, so thumbnails a, a, b, a give three entries: two
            // pictures, one, one. The count is tested first because entries[^1] would throw on an
            // empty list.
            if (entries.Count == 0 || entries[^1].ThumbnailPath != item.ThumbnailPath)
                entries.Add(new AdvCgGalleryData(item.ThumbnailPath, saveData));
            entries[^1].DataList.Add(item);
        }
        return entries;
    }

    public List<string> CreateCgGalleryCategoryList() =>
        [.. GalleryItems.Select(item => item.CgCategory).Where(category => category.Length > 0).Distinct()];

    public override void BootInit(AdvSettingDataManager settings)
    {
        base.BootInit(settings);
        foreach (var item in List)
            item.BootInit(settings);
    }

    public override void AddPreLoadFile()
    {
        foreach (var item in List)
        {
            // Graphics start their own download here, while thumbnails are queued by path.
            item.Graphic.DownloadAll();
            if (item.ThumbnailPath.Length > 0)
                Engine?.AssetFileManager.AddPreLoadFile(item.ThumbnailPath);
        }
    }

    protected override bool TryParseContinues(AdvTextureSettingData? last, StringGridRow row)
    {
        // Returning false leaves the row to be read as a new label; a blank label on the first row
        // has nothing to continue. A row "room" followed by a blank-label row gives one item with
        // two graphics.
        if (last is null || !row.IsEmptyCell(AdvColumnName.Label))
            return false;
        last.Graphic.Add(AdvGraphicInfo.TypeTexture, row, last);
        return true;
    }
}

/// <summary>One entry of the picture gallery: the event pictures behind a thumbnail.</summary>
public sealed record AdvCgGalleryData(string ThumbnailPath, AdvSystemSaveData? SaveData)
{
    public List<AdvTextureSettingData> DataList { get; } = [];
}
