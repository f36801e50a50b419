/*
 * Holds what one texture label stands for: its type, its graphics and its gallery thumbnail.
 * InitFromStringGridRow stores raw names and adds the first graphic; AdvTextureSetting may add
 * more from continuation rows. BootInit runs afterwards, so that one call resolves the whole list.
 */
namespace Vorla;

/// <summary>One label of the Texture sheet.</summary>
public class AdvTextureSettingData : AdvSettingDictinoayItemBase
{
    private string thumbnailName = "";

    public enum Type
    {
        Bg,
        Event,
        Sprite,
        CriMovies,
    }

    /// <summary>
    /// Static, so one hook serves all texture rows; BootInit's path function consults it for each
    /// file name.
    /// </summary>
    public static ParseCustomFileTypeRootDir? CallbackParseCustomFileTypeRootDir { get; set; }

    public Type TextureType { get; private set; }

    public AdvGraphicInfoList Graphic { get; private set; } = null!;

    public string ThumbnailPath { get; private set; } = "";

    public int ThumbnailVersion { get; private set; }

    public string CgCategory { get; private set; } = "";

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        RowData = row;
        InitKey(row.ParseCell<string>(AdvColumnName.Label));
        TextureType = row.ParseCell<Type>(AdvColumnName.Type);
        Graphic = new AdvGraphicInfoList(Key);
        thumbnailName = row.ParseCellOptional(AdvColumnName.Thumbnail, "");
        ThumbnailVersion = row.ParseCellOptional(AdvColumnName.ThumbnailVersion, 0);
        CgCategory = row.ParseCellOptional(AdvColumnName.CgCategolly, "");
        Graphic.Add(AdvGraphicInfo.TypeTexture, row, this);
        return true;
    }

    public void BootInit(AdvSettingDataManager settings)
    {
        // Bg and CriMovies both fall to the background directory, as would any type added later
        // without its own case.
        var folder = TextureType switch
        {
            Type.Sprite => settings.BootSetting.SpriteDirInfo,
            Type.Event => settings.BootSetting.EventDirInfo,
            _ => settings.BootSetting.BgDirInfo,
        };
        Graphic.BootInit(FileNameToPath, settings);

        ThumbnailPath = settings.BootSetting.ThumbnailDirInfo.FileNameToPath(thumbnailName);
        // Rows without a thumbnail must not create a file entry for an empty path.
        if (ThumbnailPath.Length > 0)
            AssetFileManager.GetFileCreateIfMissing("", ThumbnailPath, null);

        // A custom path wins; the type's folder is used only when CustomPath returns null.
        string FileNameToPath(string fileName, string fileType) =>
            AdvCharacterSettingData.CustomPath(CallbackParseCustomFileTypeRootDir, fileName, fileType)
            ?? folder.FileNameToPath(fileName);
    }
}
