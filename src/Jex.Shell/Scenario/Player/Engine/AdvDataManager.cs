namespace Vorla;

/// <summary>Holds a chapter's books, setting tables and sheets, and looks labels up in the current sheet.</summary>
public class AdvDataManager : Component
{
    /// <summary>When set, every boot parses the setting book anew and every story end empties the setting tables.</summary>
    public bool ClearSettingData;

    /// <summary>The template of the stage's movie objects.</summary>
    public SceneObject? CriMoviesPrefab;

    public AdvEngine Engine = null!;

    public bool LegacyAutoChangeSoundExt { get; set; }

    public AdvSettingDataManager SettingDataManager { get; } = new();

    /// <summary>The sheets by name.</summary>
    public Dictionary<string, AdvScenarioData> ScenarioDataTbl { get; } = [];

    /// <summary>The setting book, which the game logic puts here before a boot.</summary>
    [Transient] public VorlaAvgStoryData? AdvSettingData { get; set; }

    /// <summary>The story books, which the game logic puts here before a boot.</summary>
    public List<VorlaAvgStoryData> UseAdvStoryDatas { get; } = [];

    private AdvScenarioData? CurrentSheet => ScenarioDataTbl.GetValueOrDefault(Engine.StartScenarioLabel);

    public virtual void BootInit(string rootDirResource) => SettingDataManager.BootInit(rootDirResource, this);

    /// <summary>Builds the scenario table from the scenario sheets of the setting book and the story books.</summary>
    public virtual void BootInitScenariodData()
    {
        ScenarioDataTbl.Clear();
        var collected = new Dictionary<string, AdvScenarioData>();
        SettingDataManager.Chapter?.AddScenario(collected);
        SettingDataManager.Chapter?.ImportUseBooks(collected, UseAdvStoryDatas);
        Engine.SetParamAction?.Invoke();
        foreach (var scenario in collected.Values)
        {
            scenario.Init(SettingDataManager);
            AdvEngine.StoryDebug("BootInitScenariodData*" + scenario.Name);
            ScenarioDataTbl[scenario.Name] = scenario;
        }
    }

    /// <summary>Registers the files of the sheets and of the setting tables with the asset-file table.</summary>
    public virtual void SaveAllFile()
    {
        foreach (var scenario in ScenarioDataTbl.Values)
            scenario.SaveFiles(this);
        SettingDataManager.SaveFiles();
    }

    /// <summary>Loads every file that the chapter's labels use, and prepares its first movie.</summary>
    public async Task LoadUseFiles(CancellationToken token)
    {
        var files = Engine.AssetFileManager;
        foreach (var file in GetUseFileList())
            files.SaveUseFile(file.FileName);
        Engine.VideoManager.Init();
        await Engine.VideoManager.LoadInitMovies(token);
        await files.LoadAssets(token);
        await Frames.Until(() => files.IsLoadEnd(), token);
    }

    public virtual bool IsLoadEndScenarioLabel(string label)
    {
        if (FindScenarioData(label) != null)
            return true;
        EngineLog.Error(LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.NotFoundScnarioLabel));
        return false;
    }

    /// <summary>What follows the error for a label that the current sheet lacks, or for a sheet that the chapter lacks.</summary>
    public string MissingLabelAdvice(string label)
    {
        if (CurrentSheet is { } sheet)
            return sheet.MissingLabelAdvice(label);
        return NearestNames.Of(label, ScenarioDataTbl.Keys) is { Length: > 0 } sheets
            ? $". The chapter has no sheet {label}; its nearest sheets are {NearestNames.Join(sheets)}."
            : "";
    }

    /// <summary>The current sheet, when it has the label.</summary>
    public virtual AdvScenarioData? FindScenarioData(string label) =>
        CurrentSheet is { } sheet && sheet.IsContainsScenarioLabel(label) ? sheet : null;

    public virtual AdvScenarioLabelData? FindScenarioLabelData(string scenarioLabel) =>
        CurrentSheet?.FindScenarioLabelData(scenarioLabel);

    public virtual AdvScenarioLabelData? NextScenarioLabelData(string scenarioLabel) =>
        CurrentSheet?.FindNextScenarioLabelData(scenarioLabel);

    /// <summary>Fills in where a subroutine call returns to: the command after it, else the next label, else nowhere.</summary>
    public virtual void SetSubroutineRetunInfo(string scenarioLabel, int subroutineCommandIndex, SubRoutineInfo info)
    {
        var label = FindScenarioLabelData(scenarioLabel);
        if (label == null || label.TrySetSubroutineRetunInfo(subroutineCommandIndex, info))
            return;
        info.ReturnLabel = NextScenarioLabelData(scenarioLabel)?.ScenarioLabel ?? "";
        info.ReturnPageNo = 0;
        info.ReturnCommand = null;
    }

    public void Clear()
    {
        ScenarioDataTbl.Clear();
        SettingDataManager.Clear();
    }

    private IEnumerable<AssetFile> GetUseFileList() =>
        ScenarioDataTbl.Values.SelectMany(scenario => scenario.ScenarioLabels.Values).SelectMany(label => label.FindLableFile());
}
