namespace Jex;

/// <summary>Makes file records that belong to no table, for reading sheets without an engine.</summary>
public static class FindAssetsCreateAssetFile
{
    public static AssetFile GetFileCreateIfMissing(string? fileType, string path, IAssetFileSettingData? settingData)
    {
        var settings = new AssetFileManagerSettings();
        settings.BootInit(AssetFileManagerSettings.LoadType.Local);
        return new AssetFileVorla(null, new AssetFileInfo(fileType, path, settings, null), settingData);
    }
}
