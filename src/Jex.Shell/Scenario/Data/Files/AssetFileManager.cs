namespace Vorla;

/// <summary>The table of a chapter's files. It loads nothing itself, but hands whole sets to the game logic's loaders.</summary>
public class AssetFileManager : Component
{
    private static AssetFileManager? instance;

    [Authored] private bool loadLegacySoundExt;
    [Authored] private bool isOutPutDebugLog;
    [Authored] private AssetFileManagerSettings settings = new();
    [Authored] private AssetFileDummyOnLoadError dummyFiles = new();

    private readonly Dictionary<string, AssetFileBase> fileTbl = [];
    private readonly List<AssetFileBase> useAssetFileBases = [];
    private int loadingBatches;

    /// <summary>While a tool only checks sheets, nothing is registered.</summary>
    public static bool IsEditorErrorCheck { get; set; }

    /// <summary>Fetches the skeletal data of these names, then sets <see cref="LoadSpineSucceed"/>.</summary>
    public Action<HashSet<string>>? LoadSpineFunc { get; set; }

    /// <summary>Fetches the objects at these paths, then sets <see cref="LoadObjSucceed"/>.</summary>
    public Action<HashSet<string>>? LoadObjectFunc { get; set; }

    public Func<string, Entity?>? GetObject { get; set; }

    public Func<string, Entity?>? GetSpine { get; set; }

    public Func<string, Texture?>? GetRuleImage { get; set; }

    [Transient] public bool LoadSpineSucceed { get; set; }

    [Transient] public bool LoadObjSucceed { get; set; }

    /// <summary>Whether unloading all files also forgets that they were registered.</summary>
    public bool ClearFileInfo { get; set; } = true;

    public bool LoadLegacySoundExt { get => loadLegacySoundExt; set => loadLegacySoundExt = value; }

    /// <summary>For the game logic's loaders to go by; the table does not read it.</summary>
    public bool IsOutPutDebugLog => isOutPutDebugLog;

    public AssetFileManagerSettings Settings => settings;

    public AssetFileDummyOnLoadError DummyFiles => dummyFiles;

    public CustomLoadManager CustomLoadManager => GetOrAddComponent<CustomLoadManager>();

    public FileIOManager? FileIOManager => GetComponent<FileIOManager>();

    public AssetBundleInfoManager AssetBundleInfoManager => GetOrAddComponent<AssetBundleInfoManager>();

    public StaticAssetManager StaticAssetManager => GetOrAddComponent<StaticAssetManager>();

    public Action<AssetFile> CallbackError { get => field ??= CallbackFileLoadError; set; }

    public static AssetFileManager? GetInstance() => instance.OrNull();

    public static CustomLoadManager? GetCustomLoadManager() => GetInstance()?.CustomLoadManager;

    /// <summary>The record of a path in the current table, registered if it is new.</summary>
    public static AssetFile? GetFileCreateIfMissing(string? fileType, string path, IAssetFileSettingData? settingData)
    {
        if (GetInstance() is not { } table)
            return FindAssetsCreateAssetFile.GetFileCreateIfMissing(fileType, path, null);
        if (!IsEditorErrorCheck)
            return table.FindByPath(path) ?? table.Register(fileType, path, settingData);
        WarnOfBlanks(path);
        return null;
    }

    public void Init() => instance = this;

    public void InitLoadTypeSetting(AssetFileManagerSettings.LoadType loadType) => settings.BootInit(loadType);

    public void AddPreLoadFile(string path) => AddPreLoadFile(GetFileCreateIfMissing("", path, null));

    public void AddPreLoadFile(AssetFile? file)
    {
        if (file is AssetFileBase record)
            SaveFile(record);
    }

    public void SaveFile(AssetFileBase file) => fileTbl.TryAdd(file.FileName, file);

    /// <summary>Marks a registered file for the next batch.</summary>
    public void SaveUseFile(string fileName)
    {
        if (fileTbl.TryGetValue(fileName, out var file))
            useAssetFileBases.Add(file);
    }

    public AssetFile? GetAssetFile(string fileName) => fileTbl.GetValueOrDefault(fileName);

    public AssetFileBase? FindFromSoundKey(string path, string? key) => string.IsNullOrEmpty(key)
        ? null
        : FindByPath(path)
            ?? fileTbl.Values.FirstOrDefault(file => (file.SettingData as IAssetFileSoundSettingDataKey)?.Key == key);

    /// <summary>Has the loaders fetch the marked files, waits for both, and takes the objects into their records.</summary>
    public async Task LoadAssets(CancellationToken token)
    {
        // Counted rather than flagged, and given back however the batch ends: a batch that was cancelled, or whose
        // loader or look-up threw, must not leave the table looking busy to every later boot.
        loadingBatches++;
        try
        {
            LoadObjSucceed = LoadObjectFunc is null;
            LoadSpineSucceed = LoadSpineFunc is null;

            HashSet<string> objects = [], skeletons = [];
            foreach (var file in useAssetFileBases)
            {
                if (file.FileType == AssetFileType.Spine)
                    skeletons.Add(file.FileName);
                else
                    objects.Add((file as AssetFileVorla)?.LoadPath ?? file.FileName);
            }
            LoadObjectFunc?.Invoke(objects);
            LoadSpineFunc?.Invoke(skeletons);
            await Frames.Until(() => LoadObjSucceed && LoadSpineSucceed, token);

            foreach (var file in useAssetFileBases.ToArray())
                GetFile(file);
        }
        finally
        {
            loadingBatches--;
        }
    }

    /// <summary>No batch is running.</summary>
    public bool IsLoadEnd() => loadingBatches == 0;

    /// <summary>Takes files that the game logic has already loaded.</summary>
    public void LoadChangeAssets(List<AssetFile>? files)
    {
        foreach (var file in files?.OfType<AssetFileBase>() ?? [])
            GetFile(file);
    }

    /// <summary>Takes a file's loaded object into its record, falling back on the stand-ins or the error callback.</summary>
    public void GetFile(AssetFileBase file)
    {
        if (file.GetFile())
        {
            // Every marked file of a chapter passes here: the text is made only when it is shown.
            if (AdvEngine.ShowLog)
                AdvEngine.StoryDebug("Load End :" + file.FileName);
        }
        else if (dummyFiles.isEnable)
        {
            if (dummyFiles.outputErrorLog)
                EngineLog.Error("Load Failed. Dummy file loaded:" + file.FileName + "\n" + file.LoadErrorMsg + AskedBy(file));
            file.LoadDummy(dummyFiles);
        }
        else
        {
            EngineLog.Error("Load Failed :" + file.FileName + "\n" + file.LoadErrorMsg + AskedBy(file));
            CallbackError(file);
        }
    }

    /// <summary>
    /// Ends a story's use of its files. Records kept for the next story are unloaded as well: the loaders release their
    /// objects with the story, and a record still marked loaded would be skipped by the next story's loads and hand out a
    /// released object. Stand-ins and the scene's own objects stay.
    /// </summary>
    public void UnLoadAllFile()
    {
        foreach (var file in fileTbl.Values)
        {
            if (!file.IgnoreUnload)
                file.Unload();
        }
        useAssetFileBases.Clear();
        LoadSpineSucceed = LoadObjSucceed = false;
        if (ClearFileInfo)
            fileTbl.Clear();
    }

    public void CallbackFileLoadError(AssetFile file) => EngineLog.Error(file.LoadErrorMsg + "\n" + file.FileName);

    protected override void OnCreate() => instance = GetInstance() ?? this;

    protected override void OnDestroy()
    {
        UnLoadAllFile();
        if (instance == this)
            instance = null;
    }

    /// <summary>The sheet and row that registered the file, for the writer to find it by.</summary>
    private static string AskedBy(AssetFileBase file)
    {
        if (file.SettingData?.RowData is not { Grid: { } grid } row)
            return "";
        var cells = string.Join(" | ", row.Strings.Select(cell => cell.Trim()).Where(cell => cell.Length > 0));
        return $"\nAsked for by {grid.Name}:{row.DebugIndex + 1} [{cells}]";
    }

    private static void WarnOfBlanks(string path)
    {
        if (path.Contains(' '))
            EngineLog.Warning("[" + path + "] contains white space");
    }

    private AssetFileBase Register(string? fileType, string path, IAssetFileSettingData? settingData)
    {
        WarnOfBlanks(path);
        var info = new AssetFileInfo(fileType, path, settings, null);
        return fileTbl[path] = GetComponent<CustomLoadManager>()?.Find(this, info, settingData)
            ?? new AssetFileVorla(this, info, settingData);
    }

    private AssetFileBase? FindByPath(string path)
    {
        if (fileTbl.TryGetValue(path, out var file))
            return file;
        var other = GetPathChangedSoundExt(path);
        if (other.Length > 0 && fileTbl.TryGetValue(other, out file))
            AdvEngine.StoryDebug("find from path2  = " + other);
        return file;
    }

    private string GetPathChangedSoundExt(string path)
    {
        if (!loadLegacySoundExt)
            return "";
        if (ExtensionUtil.HasExtension(path, ExtensionUtil.Ogg))
            return FilePathUtil.ChangeExtension(path, ExtensionUtil.Mp3);
        return ExtensionUtil.HasExtension(path, ExtensionUtil.Mp3) ? FilePathUtil.ChangeExtension(path, ExtensionUtil.Ogg) : "";
    }
}
