namespace Vorla;

/// <summary>The game logic's way in: boots the engine from a chapter's books, then starts stories.</summary>
/// <remarks>Its object has a child "Bg_Canvas" and a sibling "AdvEngine".</remarks>
public class AdvEngineStarter : Component
{
    public enum StrageType
    {
        Local,
        StreamingAssets,
        Server,
        StreamingAssetsAndLocalScenario,
        ServerAndLocalScenario,
        LocalAndServerScenario,
    }

    /// <summary>False while an engine start runs.</summary>
    public bool StartEnd;

    /// <summary>False from a story request until that story has started.</summary>
    public bool StartStory;

    [Authored] private string startScenario = "";
    private SceneObject? _bgGo;

    /// <summary>The starter that last began an engine start.</summary>
    public static AdvEngineStarter? Instance { get; internal set; }

    public AdvEngine Engine => field ??= Transform.Parent?.Find("AdvEngine")?.GetComponent<AdvEngine>()
        ?? throw new InvalidOperationException($"{Name} has no sibling \"AdvEngine\" with an engine on it.");

    public StrageType Storage { get; set; }

    public AdvImportScenarios? Scenarios { get; set; }

    public string ServerUrl { get; set; } = "";

    public string ScenariosName { get; set; } = "";

    public bool IsLoadStart { get; set; }

    public bool IsLoadErrorOnAwake { get; set; }

    /// <summary>Boots the engine. Needed before the first story, and again after each story that has ended.</summary>
    public async Task AdvEngineStart(CancellationToken token)
    {
        Instance = this;
        StartEnd = false;
        _bgGo = Transform.Find("Bg_Canvas")?.SceneObject;
        if (_bgGo == null)
            throw new InvalidOperationException($"{Name} has no child \"Bg_Canvas\".");
        EngineLog.Info("AdvEngineStart");
        await LoadEngineAsync(onFailed: null, token);
    }

    public Task AdvEngineStartAsync(CancellationToken token) => AdvEngineStart(token);

    /// <summary>The boot alone. A failure reaches the caller as the task's; <paramref name="onFailed"/> is not called.</summary>
    public async Task LoadEngineAsync(Action? onFailed, CancellationToken token)
    {
        await Load(token);
        StartEnd = true;
    }

    /// <summary>As <see cref="LoadEngineAsync"/>, leaving <see cref="StartEnd"/> alone.</summary>
    public Task LoadEngineAsyncFromCacheManifest(Action? onFailed, CancellationToken token) => Load(token);

    /// <summary>Requests the story of a sheet, which starts as soon as the engine has booted.</summary>
    public void StartEngine(string name)
    {
        StartStory = false;
        Engine.UiManager?.CloseMessageWindow();
        startScenario = name;
        PlayStory(AdvEngineTokenMgr.GetNew($"AdvEngineStarter_{GetHashCode()}_Token").Token).Forget();
    }

    private async Task Load(CancellationToken token)
    {
        IsLoadStart = true;
        if (!string.IsNullOrEmpty(startScenario))
            Engine.StartScenarioLabel = startScenario;
        var files = Engine.AssetFileManager;
        files.Init();
        files.InitLoadTypeSetting(AssetFileManagerSettings.LoadType.Local);
        await Engine.BootFromExportData(scenarios: null, resourceDir: "", token);
        await Frames.Until(() => files.IsLoadEnd(), token);
    }

    private async Task PlayStory(CancellationToken token)
    {
        await Frames.While(() => Engine.IsWaitBootLoading, token);
        var steps = string.IsNullOrEmpty(startScenario) ? Engine.StartGame() : Engine.StartGame(startScenario);
        var start = Engine.StartRoutine(steps);
        await start;
        StartStory = !start.HasFailed;
    }
}
