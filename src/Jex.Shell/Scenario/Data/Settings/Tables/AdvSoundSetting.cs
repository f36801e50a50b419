/*
 * Resolves sound labels to files and lists the titled sounds for a sound room. Rows are parsed
 * first; BootInit then sets each FilePath and registers the file together with its row, so that
 * the asset side can reach the sound's settings.
 */
namespace Vorla;

/// <summary>The Sound sheet. Labels are unique over all sound types, so look-ups do not compare the type.</summary>
public class AdvSoundSetting : AdvSettingDataDictinoayBase<AdvSoundSettingData>
{
    public bool Contains(string label, SoundType type) => FindData(label) is not null;

    /// <summary>
    /// An unknown label is returned unchanged and so serves as the path itself. A known label gives
    /// an empty path until BootInit has run, because FilePath starts as "" and not null.
    /// </summary>
    public string LabelToFilePath(string label, SoundType type) => FindData(label)?.FilePath ?? label;

    public StringGridRow? FindRowData(string label) => FindData(label)?.RowData;

    /// <summary>
    /// A title is what puts a sound in the room; rows with a blank one are left out.
    /// </summary>
    public List<AdvSoundSettingData> GetSoundRoomList() => List.FindAll(item => item.Title.Length > 0);

    public override void BootInit(AdvSettingDataManager settings)
    {
        base.BootInit(settings);
        foreach (var item in List)
            item.BootInit();
    }
}

/// <summary>One label of the Sound sheet.</summary>
public class AdvSoundSettingData : AdvSettingDictinoayItemBase, IAssetFileSoundSettingData, IAssetFileSoundSettingDataKey
{
    public SoundType Type { get; private set; }

    public string Title { get; private set; } = "";

    public string FileName { get; private set; } = "";

    public string FilePath { get; private set; } = "";

    public float IntroTime { get; private set; }

    public float Volume { get; private set; }

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        if (row.IsEmptyOrCommantOut)
            return false;
        RowData = row;
        InitKey(row.ParseCell<string>(AdvColumnName.Label));
        if (Key.Length == 0)
            return false;
        Type = row.ParseCell<SoundType>(AdvColumnName.Type);
        FileName = row.ParseCell<string>(AdvColumnName.FileName);
        Title = row.ParseCellOptional(AdvColumnName.Title, "");
        IntroTime = row.ParseCellOptional(AdvColumnName.IntroTime, 0f);
        // A blank volume means full volume, 1, and not the property's initial 0.
        Volume = row.ParseCellOptional(AdvColumnName.Volume, 1f);
        return true;
    }

    public void BootInit()
    {
        // No directory is added here, unlike for textures and particles: the sheet's file name is
        // the path.
        FilePath = FileName;
        AssetFileManager.GetFileCreateIfMissing("", FilePath, this);
    }
}
