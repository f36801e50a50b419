namespace Vorla;

/// <summary>Has the files of video commands and video graphics loaded from a local root folder.</summary>
public class AdvVideoLoadPathChanger : Component
{
    private CustomLoadManager? installedIn;

    public string RootPath { get; set; } = "";

    protected override void OnCreate()
    {
        // In one template with the file table, this may be created before the table has made itself current.
        var table = AssetFileManager.GetInstance()
            ?? Transform.Root.GetComponentInChildren<AssetFileManager>(includeInactive: true);
        installedIn = table?.CustomLoadManager;
        installedIn?.ShellFinders += FindAsset;
    }

    protected override void OnDestroy() => installedIn?.ShellFinders -= FindAsset;

    private void FindAsset(
        AssetFileManager manager, AssetFileInfo info, IAssetFileSettingData? settingData, ref AssetFileBase? file)
    {
        if (info.FileType == AssetFileType.AnyObject && AdvLocalVideoFile.VideoName(settingData) is not null)
            file = new AdvLocalVideoFile(this, manager, info, settingData);
    }
}

/// <summary>A video file below the root folder of an <see cref="AdvVideoLoadPathChanger"/>.</summary>
public class AdvLocalVideoFile : AssetFileVorla
{
    public AdvLocalVideoFile(
        AdvVideoLoadPathChanger pathChanger, AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
        : base(manager, fileInfo, settingData)
    {
        fileInfo.StrageType = AssetFileStrageType.Resources;
        LoadPath = FilePathUtil.Combine(pathChanger.RootPath, VideoName(settingData));
    }

    internal static string? VideoName(IAssetFileSettingData? settingData) => settingData switch
    {
        AdvCommandSetting { Command: AdvCommandVideo video } => video.ParseCell<string>(AdvColumnName.Arg1),
        AdvGraphicInfo { FileType: AdvGraphicInfo.FileTypeVideo } graphic => graphic.FileName,
        _ => null,
    };
}
