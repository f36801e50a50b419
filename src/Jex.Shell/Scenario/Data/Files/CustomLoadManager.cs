namespace Vorla;

/// <summary>Lets others supply their own kind of record for a file that is being registered.</summary>
public class CustomLoadManager : Component
{
    /// <summary>Sets <paramref name="file"/> to take the file over, and otherwise leaves it alone.</summary>
    public delegate void FindAsset(
        AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData, ref AssetFileBase? file);

    /// <summary>The game logic's find hook; it is asked after the shell's own finders, so it has the last word.</summary>
    public FindAsset? OnFindAsset { get; set; }

    // The shell's own finders, such as the local video folder, apart from the hook that the game logic may assign.
    internal event FindAsset? ShellFinders;

    public AssetFileBase? Find(AssetFileManager manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
    {
        AssetFileBase? file = null;
        ShellFinders?.Invoke(manager, fileInfo, settingData, ref file);
        OnFindAsset?.Invoke(manager, fileInfo, settingData, ref file);
        return file;
    }
}
