namespace Vorla;

/// <summary>A file of a chapter, as its users see it.</summary>
public interface AssetFile
{
    string FileName { get; }

    IAssetFileSettingData? SettingData { get; }

    AssetFileType FileType { get; }

    bool IsLoadEnd { get; }

    bool IsUsmVideo { get; }

    bool IsLoadError { get; }

    string LoadErrorMsg { get; }

    RawAsset? Text { get; }

    Texture? Texture { get; }

    SoundClip? Sound { get; }

    Entity? AnyObject { get; }

    void Use(object? user);

    void Unuse(object? user);

    /// <summary>Counts the scene object as a user for as long as it lives.</summary>
    void AddReferenceComponent(SceneObject user);
}

/// <summary>The sheet row that asked for a file.</summary>
public interface IAssetFileSettingData
{
    StringGridRow? RowData { get; }
}

/// <summary>The row of a sound file.</summary>
public interface IAssetFileSoundSettingData : IAssetFileSettingData
{
    float IntroTime { get; }

    float Volume { get; }
}

/// <summary>A row by whose label a sound file can be found.</summary>
public interface IAssetFileSoundSettingDataKey
{
    string Key { get; }
}
