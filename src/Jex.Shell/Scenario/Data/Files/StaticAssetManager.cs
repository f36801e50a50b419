namespace Vorla;

/// <summary>Objects placed in the scene that can stand for files of the same name.</summary>
public class StaticAssetManager : Component
{
    public List<StaticAsset> Assets { get; set; } = [];

    public AssetFileBase? FindAssetFile(AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
    {
        var name = FilePathUtil.GetFileNameWithoutExtension(fileInfo.FileName);
        return Assets.Find(entry => entry.asset?.Name == name) is { } found
            ? new StaticAssetFile(found, manager, fileInfo, settingData)
            : null;
    }

    public bool Contains(Entity asset) => Assets.Exists(entry => entry.asset == asset);
}

/// <summary>Holds one object placed in the scene.</summary>
[AuthoredData]
public class StaticAsset
{
    public Entity? asset;
}
