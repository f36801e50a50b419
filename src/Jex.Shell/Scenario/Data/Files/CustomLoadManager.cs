namespace Vorla;

/// <summary>Lets others supply their own kind of record for a file that is being registered.</summary>
public class CustomLoadManager : Component
{
    /// <summary>Sets <paramref name="file"/> to take the file over, and otherwise leaves it alone.</summary>
    public delegate void FindAsset(
        AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData, ref AssetFileBase? file);

    public FindAsset? OnFindAsset { get; set; }

    public AssetFileBase? Find(AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
    {
        AssetFileBase? file = null;
        OnFindAsset?.Invoke(manager, fileInfo, settingData, ref file);
        return file;
    }
}
