namespace Vorla;

/// <summary>What is known of a file from its path alone.</summary>
public class AssetFileInfo(string? fileType, string path, AssetFileManagerSettings settings, AssetBundleInfo? bundleInfo)
{
    public string FileName { get; } = path;

    public AssetBundleInfo? AssetBundleInfo { get; } = bundleInfo;

    public AssetFileSetting Setting { get; } =
        fileType == AdvGraphicInfo.FileTypeSpine ? settings.Find(AssetFileType.Spine) : settings.FindSettingFromPath(path);

    public AssetFileStrageType StrageType { get; set; } = AssetFileStrageType.Resources;

    public AssetFileType FileType => Setting.FileType;
}

/// <summary>Where a bundle of files is published, identified by a hash or by a version.</summary>
public class AssetBundleInfo(string url, int version, int size)
{
    public AssetBundleInfo(string url, UInt128 hash, int size)
        : this(url, int.MinValue, size)
    {
        Hash = hash;
    }

    public string Url { get; } = url;

    public UInt128 Hash { get; }

    public int Version { get; } = version;

    public int Size { get; } = size;
}
