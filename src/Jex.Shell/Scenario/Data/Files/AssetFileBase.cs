namespace Vorla;

/// <summary>The record of one file: its state, its loaded object and who uses it.</summary>
public abstract class AssetFileBase(AssetFileManager? manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
    : AssetFile
{
    private readonly HashSet<object> referenceSet = [];

    public AssetFileManager? FileManager { get; } = manager;

    public AssetFileInfo FileInfo { get; } = fileInfo;

    public IAssetFileSettingData? SettingData { get; } = settingData;

    public virtual string FileName => FileInfo.FileName;

    public virtual AssetFileType FileType { get; protected set; } = fileInfo.FileType;

    public bool IsLoadEnd { get; protected set; }

    public bool IsUsmVideo { get; protected set; }

    public bool IsLoadError { get; protected set; }

    public string LoadErrorMsg { get; protected set; } = "";

    public RawAsset? Text { get; protected set; }

    public Texture? Texture { get; protected set; }

    public SoundClip? Sound { get; protected set; }

    public Entity? AnyObject { get; protected set; }

    public SkeletonData? Spine { get; protected set; }

    public AssetFileLoadPriority Priority { get; private set; } = AssetFileLoadPriority.DownloadOnly;

    public bool IgnoreUnload { get; protected set; }

    /// <summary>The number of users. One that was destroyed without letting go is dropped with an error.</summary>
    public int ReferenceCount
    {
        get
        {
            if (referenceSet.RemoveWhere(user => user is Entity { IsAlive: false }) > 0)
                EngineLog.Error(LanguageErrorMsg.LocalizeText(ErrorMsg.FileReferecedIsNull));
            return referenceSet.Count;
        }
    }

    public virtual void ReadyToLoad(AssetFileLoadPriority priority, object? user)
    {
        if (priority < Priority)
            Priority = priority;
        Use(user);
    }

    public virtual void Use(object? user)
    {
        if (user is not null)
            referenceSet.Add(user);
    }

    public virtual void Unuse(object? user)
    {
        if (user is not null)
            referenceSet.Remove(user);
    }

    public virtual void AddReferenceComponent(SceneObject user) => user.AddComponent<AssetFileReference>().Init(this);

    public virtual string ParseLoadPath() => FileName;

    public abstract bool CheckCacheOrLocal();

    /// <summary>Takes the loaded object into the record; false after a load error.</summary>
    public virtual bool GetFile() => true;

    public abstract void Unload();

    /// <summary>Counts a file that failed as loaded, with the stand-in of its type.</summary>
    public void LoadDummy(AssetFileDummyOnLoadError dummyFiles)
    {
        IsLoadError = false;
        IgnoreUnload = IsLoadEnd = true;
        switch (FileType)
        {
            case AssetFileType.Text:
                Text = dummyFiles.text;
                break;
            case AssetFileType.Texture:
                Texture = dummyFiles.texture;
                break;
            case AssetFileType.Sound:
                Sound = dummyFiles.sound;
                break;
            case AssetFileType.AnyObject:
                AnyObject = dummyFiles.asset;
                break;
        }
    }

    /// <summary>
    /// Puts the record back as it was registered: not loaded, not failed, holding no object. The loaders release what they
    /// fetched for a story when it ends, so a record that the table keeps for the next story must not still claim it.
    /// </summary>
    protected void ForgetLoad()
    {
        IsLoadEnd = IsUsmVideo = IsLoadError = false;
        LoadErrorMsg = "";
        (Text, Texture, Sound, AnyObject, Spine) = (null, null, null, null, null);
        Priority = AssetFileLoadPriority.DownloadOnly;
    }

    /// <summary>The object if it is a picture, and not a target that cameras draw to.</summary>
    protected static Texture? AsPicture(Entity? loaded) => loaded is RenderTarget ? null : loaded as Texture;
}
