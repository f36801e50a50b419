namespace Vorla;

/// <summary>An event whose listeners take the engine.</summary>
public class AdvEvent : EventList<AdvEngine>;

/// <summary>The root of the story engine: finds the managers, owns the parameters and carries the game's hooks.</summary>
public partial class AdvEngine : Component
{
    /// <summary>Switches the trace of <see cref="StoryDebug"/> on.</summary>
    public static bool ShowLog;

    public AssetFileManager AssetFileManager = null!;
    public AdvEngineStarter? AdvEngineStarter;

    /// <summary>The game's switch for hidden backgrounds: only while it is set does a HideBg row hide them.</summary>
    public bool AllHideBg;

    public bool TempHideBg;

    /// <summary>Set by the game logic to release a waiting Notice row.</summary>
    public bool NoticeEnd;

    /// <summary>Decibels below which a voice counts as silent for lip sync.</summary>
    public int SilenceThreshold = -40;

    /// <summary>The sub audio track that carries the voices of story movies.</summary>
    public int VoiceLanguage = 1;

    /// <summary>Raised at the end of every clear of the story state.</summary>
    public AdvEvent OnClear = new();

    [Authored] private string startScenarioLabel = "Start";
    [Authored] private bool isStopSoundOnStart = true;
    [Authored] private bool isStopSoundOnEnd = true;
    [Authored] private AdvEvent onPageTextChange = new();
    [Authored] private AdvEvent onChangeLanguage = new();

    private bool InitCallback;

    /// <summary>The label a story starts at, which is also the name of the current sheet.</summary>
    public string StartScenarioLabel
    {
        get => startScenarioLabel;
        set => startScenarioLabel = value;
    }

    public AdvParamManager Param { get; } = new();

    public AdvEvent OnPageTextChange => onPageTextChange;

    public AdvEvent OnChangeLanguage => onChangeLanguage;

    /// <summary>Auto mode. Every write tells <see cref="AutoBrPageAction"/>.</summary>
    public bool IsAutoBrPage
    {
        get => Config.IsAutoBrPage;
        set
        {
            Config.IsAutoBrPage = value;
            AutoBrPageChanged?.Invoke(value);
            AutoBrPageAction?.Invoke(value);
        }
    }

    public bool IsWaitBootLoading { get; private set; } = true;

    public bool IsSceneGallery { get; private set; }

    public bool IsLoading => IsWaitBootLoading || ScenarioPlayer.IsLoading;

    public bool IsEndScenario => ScenarioPlayer.Exists() && !IsLoading && ScenarioPlayer.IsEndScenario;

    /// <summary>The movie manager's busy gate, which holds texts, movies and the end of a story.</summary>
    internal bool IsPreloadingMovie => VideoManager.PreLoadMovie;

    internal bool IsPlayingVoice => SoundManager?.IsPlayingVoice() ?? false;

    public static void StoryDebug(string text)
    {
        if (ShowLog)
            EngineLog.Info(text);
    }

    /// <summary>The extra scale of a background drawn now: 0 while backgrounds are hidden, else 1.</summary>
    public int GetBgScale() => AllHideBg && TempHideBg ? 0 : 1;

    protected override void OnDestroy() => RemoveExpressionCallbacks();

    // Texts and tweens read the parameters through slots of their own, not through the public hooks, which are the game
    // logic's to assign.
    private void InstallExpressionCallbacks()
    {
        RemoveExpressionCallbacks();
        AdvGraphicInfo.CallbackExpression = Param.CalcExpressionBoolean;
        TextParser.EngineCalcExpression = Param.CalcExpressionNotSetParam;
        iTweenData.EngineGetValue = Param.GetParameter;
        InitCallback = true;
    }

    /// <summary>Takes this engine's evaluations out again; those of another engine that has booted since stay.</summary>
    private void RemoveExpressionCallbacks()
    {
        if (!InitCallback)
            return;
        AdvGraphicInfo.CallbackExpression = null;
        if (TextParser.EngineCalcExpression == (Func<string, object?>)Param.CalcExpressionNotSetParam)
            TextParser.EngineCalcExpression = null;
        if (iTweenData.EngineGetValue == (Func<string, object?>)Param.GetParameter)
            iTweenData.EngineGetValue = null;
    }
}
