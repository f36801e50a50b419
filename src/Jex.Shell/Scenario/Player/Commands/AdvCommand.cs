namespace Vorla;

/// <summary>One row of a scenario sheet: an action that runs once, and a wait that is polled once per frame.</summary>
public abstract partial class AdvCommand(StringGridRow row)
{
    private static bool isEditorErrorCheck;
    private List<AssetFile>? loadFileList;

    /// <summary>Switches on the extra checks that tools want while commands are created.</summary>
    public static bool IsEditorErrorCheck
    {
        get => isEditorErrorCheck;
        set => isEditorErrorCheck = value;
    }

    public static bool IsEditorErrorCheckWaitType { get; set; }

    public StringGridRow RowData { get; set; } = row;

    /// <summary>The cells as written, when they refer to parameters; such a command is made anew for each run.</summary>
    public AdvEntityData? EntityData { get; set; }

    /// <summary>The name under which the parser created the command.</summary>
    public string Id { get; set; } = "";

    public List<AssetFile>? LoadFileList => loadFileList;

    /// <summary>The thread running the command. Set only while its action or wait runs.</summary>
    public AdvScenarioThread CurrentTread { get; set; } = null!;

    public bool IsEntityType => EntityData != null;

    public bool IsExistLoadFile => loadFileList is { Count: > 0 };

    /// <summary>True for the commands of a conditional block, which run even inside a skipped branch.</summary>
    public virtual bool IsIfCommand => false;

    /// <summary>Every label the command may jump to.</summary>
    public virtual string[]? GetJumpLabels() => null;

    public abstract void DoCommand(AdvEngine engine);

    /// <summary>Holds the thread for as long as it answers true.</summary>
    public virtual bool Wait(AdvEngine engine) => false;

    public virtual bool WaitMovie(AdvEngine engine) => false;

    public virtual bool IsTypePage() => false;

    public virtual bool IsTypePageEnd() => false;

    public virtual void InitFromPageData(AdvScenarioPageData pageData)
    {
    }

    /// <summary>Names of commands to make from the same row and insert after this one.</summary>
    public virtual string[]? GetExtraCommandIdArray(AdvCommand? next) => null;

    public virtual string ParseScenarioLabel(AdvColumnName name) => AdvCommandParser.ParseScenarioLabel(RowData, name);

    /// <summary>True when the command holds the story by its own wait.</summary>
    public virtual bool IsWaitCommand() => false;

    public AssetFile? AddLoadFile(string path, IAssetFileSettingData? settingData) =>
        IsEntityType ? null : AddLoadFileSub(AssetFileManager.GetFileCreateIfMissing("", path, settingData));

    public AssetFile? AddLoadFile(AssetFile? file) => IsEntityType ? null : AddLoadFileSub(file);

    /// <summary>Hands the command's files to the engine's asset-file table for preloading.</summary>
    public void AddLoadFile(AdvDataManager dataManager)
    {
        if (loadFileList == null)
            return;
        foreach (var file in loadFileList)
            dataManager.Engine.AssetFileManager.AddPreLoadFile(file);
    }

    public void AddLoadGraphic(AdvGraphicInfoList? graphics)
    {
        if (graphics == null)
            return;
        foreach (var graphic in graphics.InfoList)
            AddLoadGraphic(graphic);
    }

    public void AddLoadGraphic(AdvGraphicInfo? graphic)
    {
        if (graphic == null || IsEntityType)
            return;
        AddLoadFileSub(graphic.File);
        if (graphic.SettingData is AdvCharacterSettingData { Icon.File: { } icon })
            AddLoadFileSub(icon);
    }

    public AssetFile? AddLoadFileSub(AssetFile? file)
    {
        // Most commands name one file, and a sheet has many commands.
        loadFileList ??= new(1);
        if (file == null)
        {
            if (!IsEditorErrorCheck)
                EngineLog.Error("file is not found");
        }
        else if (!loadFileList.Contains(file))
        {
            loadFileList.Add(file);
        }
        return file;
    }

    public bool IsLoadEnd() => loadFileList?.TrueForAll(file => file.IsLoadEnd) ?? true;
}
