namespace Vorla;

/// <summary>What kind of object a file holds.</summary>
public enum AssetFileType
{
    Text,
    Texture,
    Sound,
    AnyObject,
    Spine,
}

/// <summary>Where a file is kept.</summary>
public enum AssetFileStrageType
{
    Server,
    StreamingAssets,
    Resources,
}

/// <summary>How soon a file is wanted; a smaller value is sooner.</summary>
public enum AssetFileLoadPriority
{
    Default,
    Preload,
    BackGround,
    DownloadOnly,
}

/// <summary>Hints for whoever loads a file.</summary>
[Flags]
public enum AssetFileLoadFlags
{
    None = 0,
    Streaming = 1,
    Audio3D = 2,
    TextureMipmap = 4,
    Tsv = 8,
}
