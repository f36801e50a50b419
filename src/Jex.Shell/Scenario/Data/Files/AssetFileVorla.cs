namespace Vorla;

/// <summary>A file whose object the game logic has loaded and hands over through the table's look-ups.</summary>
public class AssetFileVorla : AssetFileBase
{
    public AssetFileVorla(AssetFileManager? manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
        : base(manager, fileInfo, settingData)
    {
        LoadPath = ParseLoadPath();
    }

    /// <summary>The key given to the loaders and look-ups.</summary>
    public string LoadPath { get; protected set; }

    /// <summary>For the game logic to keep the package that the file came from.</summary>
    public object? AssetBundle { get; set; }

    /// <summary>For the game logic to keep its own way of loading the file.</summary>
    public Func<string, Entity?>? LoadFunc { get; set; }

    public override bool CheckCacheOrLocal() => true;

    public override bool GetFile()
    {
        IsLoadError = false;
        LoadErrorMsg = "";

        // A movie is played from its path and never held in memory.
        IsUsmVideo = LoadPath.EndsWith(ExtensionUtil.Movie, StringComparison.Ordinal);
        if (!IsUsmVideo)
        {
            var lookUp = FileType == AssetFileType.Spine ? FileManager?.GetSpine : FileManager?.GetObject;
            var loaded = lookUp?.Invoke(LoadPath).OrNull();
            if (Keep(loaded) is { } missingKind)
                SetLoadError(loaded is null ? "LoadResource Error_Null" : missingKind);
        }
        return IsLoadEnd = !IsLoadError;
    }

    /// <summary>Lets go of the loaded object, which belongs to the game logic's loaders, so that the next batch takes it afresh.</summary>
    public override void Unload() => ForgetLoad();

    public void SetLoadError(string message)
    {
        LoadErrorMsg = message + " : load from " + LoadPath;
        IsLoadError = true;
    }

    /// <summary>Keeps the object if it is of the file's type, and otherwise gives the error text.</summary>
    private string? Keep(Entity? loaded) => FileType switch
    {
        AssetFileType.Text => (Text = loaded as RawAsset) is null ? "LoadResource Error_Text" : null,
        AssetFileType.Texture => (Texture = AsPicture(loaded)) is null ? "LoadResource Error_Texture2D" : null,
        AssetFileType.Sound => (Sound = loaded as SoundClip) is null ? "LoadResource Error_AudioClip" : null,
        AssetFileType.Spine => (Spine = loaded as SkeletonData) is null ? "LoadResource Error_Spine" : null,
        _ => (AnyObject = loaded) is null ? "LoadResource Error_Object" : null,
    };
}
