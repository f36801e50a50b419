/*
 * Picks the setting for a file, either by its type or by the extension of its path. Both look-ups
 * go through FileSettings, which checks the authored list on first use and keeps the result.
 * BootInit stores the load type and links each setting back to this object, from which the
 * settings then read it.
 */
namespace Vorla;

/// <summary>Which extensions belong to which type of file.</summary>
[AuthoredData]
public class AssetFileManagerSettings
{
    [Authored] private LoadType loadType;
    [Authored] private List<AssetFileSetting> fileSettings = DefaultSettings();
    /// <summary>
    /// Null until FileSettings is first read; the check in Rebuild is not repeated after that.
    /// </summary>
    private List<AssetFileSetting>? rebuildFileSettings;

    public enum LoadType
    {
        Local,
        Server,
        StreamingAssets,
        Advanced,
    }

    public LoadType LoadTypeSetting { get => loadType; set => loadType = value; }

    /// <summary>The configured settings, or the default ones unless there is exactly one for each file type.</summary>
    public List<AssetFileSetting> FileSettings => rebuildFileSettings ??= Rebuild();

    public void BootInit(LoadType loadType)
    {
        this.loadType = loadType;
        foreach (var setting in FileSettings)
            setting.InitLink(this);
    }

    /// <summary>
    /// First throws when nothing matches, so this relies on Rebuild having ensured an entry for
    /// each type.
    /// </summary>
    public AssetFileSetting Find(AssetFileType type) => FileSettings.First(setting => setting.FileType == type);

    /// <summary>
    /// The first match in list order wins, and an extension that no setting lists falls back to
    /// AnyObject.
    /// </summary>
    public AssetFileSetting FindSettingFromPath(string path) =>
        FileSettings.Find(setting => setting.ContainsExtensions(path)) ?? Find(AssetFileType.AnyObject);

    private List<AssetFileSetting> Rebuild()
    {
        // The sorted types must equal the enum's values, so a missing or repeated type fails. Two
        // Texture entries and no Sound, for example, replace the whole list with the defaults.
        if (!fileSettings.Select(setting => setting.FileType).Order().SequenceEqual(Enum.GetValues<AssetFileType>()))
            fileSettings = DefaultSettings();
        return fileSettings;
    }

    private static List<AssetFileSetting> DefaultSettings() =>
    [
        new(AssetFileType.Text, ".txt", ".json", ".html", ".htm", ".xml", ".yaml", ".fnt", ".bin", ".bytes", ".csv", ".tsv"),
        new(AssetFileType.Texture, ".png", ".jpg", ".bmp", ".psd", ".tif", ".tga", ".gif", ".iff", ".pict"),
        new(AssetFileType.Sound, ".mp3", ".ogg", ".wav", ".aif", ".aiff", ".xm", ".mod", ".it", ".s3m"),
        new(AssetFileType.AnyObject, ""),
        new(AssetFileType.Spine, ""),
    ];
}
