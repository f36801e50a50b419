/*
 * Pairs a file type with its extensions and tells whether a path has one of them. Where the files
 * are kept follows from the load type, which is read through the settings object given to
 * InitLink, so a later change there takes effect here at once.
 */
namespace Vorla;

/// <summary>The extensions of one type of file, and where files of that type are kept.</summary>
[AuthoredData]
public class AssetFileSetting
{
    [Authored] private AssetFileType fileType;
    [Authored] private bool isStreamingAssets;
    [Authored] private List<string> extensions = [];
    private AssetFileManagerSettings? settings;

    public AssetFileSetting()
    {
    }

    public AssetFileSetting(AssetFileType fileType, params string[] extensions)
    {
        this.fileType = fileType;
        AddExtensions(extensions);
    }

    public AssetFileType FileType => fileType;

    /// <summary>
    /// Local until InitLink has been called.
    /// </summary>
    public AssetFileManagerSettings.LoadType LoadType => settings?.LoadTypeSetting ?? AssetFileManagerSettings.LoadType.Local;

    public bool IsStreamingAssets
    {
        // The stored flag counts only under Advanced. Otherwise the load type alone decides: true
        // for StreamingAssets, false for Local and Server.
        get => LoadType == AssetFileManagerSettings.LoadType.Advanced
            ? isStreamingAssets
            : LoadType == AssetFileManagerSettings.LoadType.StreamingAssets;
        set => isStreamingAssets = value;
    }

    public void InitLink(AssetFileManagerSettings settings) => this.settings = settings;

    public void AddExtensions(string[] extensions) => this.extensions.AddRange(extensions);

    /// <summary>
    /// Only the path's extension is lowered, so listed extensions must be in lower case to match.
    /// </summary>
    public bool ContainsExtensions(string path) =>
        extensions.Contains(FilePathUtil.GetExtensionWithOutDouble(path, ExtensionUtil.VorlaFile).ToLowerInvariant());
}
