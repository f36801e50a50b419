/*
 * Turns the bare file names written in sheets into full paths. BootInit joins the resource folder
 * with a fixed subfolder for each kind of file and pairs it with a default extension. Setting
 * items then call FileNameToPath on the matching entry. AdvSettingDataManager runs this before it
 * boots the chapter, because items such as characters read their folder while they boot.
 */
namespace Vorla;

/// <summary>The default folder and extension of each kind of file that a sheet names.</summary>
public class AdvBootSetting
{
    public string ResourceDir { get; private set; } = "";

    public DefaultDirInfo CharacterDirInfo { get; private set; } = new();

    public DefaultDirInfo BgDirInfo { get; private set; } = new();

    public DefaultDirInfo EventDirInfo { get; private set; } = new();

    public DefaultDirInfo SpriteDirInfo { get; private set; } = new();

    public DefaultDirInfo ThumbnailDirInfo { get; private set; } = new();

    public DefaultDirInfo BgmDirInfo { get; private set; } = new();

    public DefaultDirInfo SeDirInfo { get; private set; } = new();

    public DefaultDirInfo AmbienceDirInfo { get; private set; } = new();

    public DefaultDirInfo VoiceDirInfo { get; private set; } = new();

    public DefaultDirInfo ParticleDirInfo { get; private set; } = new();

    public DefaultDirInfo VideoDirInfo { get; private set; } = new();

    public DefaultDirInfo CriMoviesDirInfo { get; } = new();

    public void BootInit(string resourceDir, AdvDataManager dataManager) =>
        BootInit(resourceDir, dataManager.LegacyAutoChangeSoundExt);

    public void BootInit(string resourceDir, bool legacyAutoChangeSoundExt)
    {
        // Set first, because Folder reads ResourceDir for each entry below. The entries are
        // replaced, not changed, so one fetched before a boot keeps its old folder.
        ResourceDir = resourceDir;
        CharacterDirInfo = Folder("AaResources", ".png");
        BgDirInfo = Folder("StoryAssets/Texture/BG", ".jpg");
        EventDirInfo = Folder("StoryAssets/Texture/Event", ".jpg");
        SpriteDirInfo = Folder("StoryAssets/Texture/Sprite", ".png");
        ThumbnailDirInfo = Folder("StoryAssets/Texture/Thumbnail", ".jpg");
        // Only the four sound kinds pass the legacy flag on; the others keep their extension as it
        // is.
        BgmDirInfo = Folder("StoryAssets/Sound/BGM", ".wav", legacyAutoChangeSoundExt);
        SeDirInfo = Folder("StoryAssets/Sound/SE", ".wav", legacyAutoChangeSoundExt);
        AmbienceDirInfo = Folder("StoryAssets/Sound/Ambience", ".wav", legacyAutoChangeSoundExt);
        VoiceDirInfo = Folder("StoryAssets/Sound/Voice", ".wav", legacyAutoChangeSoundExt);
        ParticleDirInfo = Folder("StoryAssets/Particle", ".prefab");
        VideoDirInfo = Folder("StoryAssets/Video", ".mp4");
    }

    private DefaultDirInfo Folder(string folder, string extension, bool changeSoundExt = false) => new()
    {
        defaultDir = FilePathUtil.Combine(ResourceDir, folder),
        defaultExt = extension,
        legacyAutoChangeSoundExt = changeSoundExt,
    };

    /// <summary>Turns the file names of one kind into paths.</summary>
    public class DefaultDirInfo
    {
        public string defaultDir = "";
        public string defaultExt = "";
        public bool legacyAutoChangeSoundExt;

        /// <summary>
        /// With defaultDir "A/BG" and defaultExt ".jpg", "sky" becomes "A/BG/sky.jpg", while
        /// "sky.png" keeps its extension. The subfolder is joined without a separator, so it has to
        /// bring its own slash: "/night" gives "A/BG/night/sky.jpg". A null or empty name comes
        /// back unchanged, so no path to a bare folder is made.
        /// </summary>
        public string FileNameToPath(string fileName, string subFolder = "")
        {
            if (string.IsNullOrEmpty(fileName))
                return fileName;
            if (FilePathUtil.GetExtension(fileName).Length == 0)
                fileName += defaultExt;
            var path = defaultDir + subFolder + "/" + fileName;
            return legacyAutoChangeSoundExt ? ExtensionUtil.ChangeSoundExt(path) : path;
        }
    }
}
