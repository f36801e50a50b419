using System.Collections;

namespace Vorla;

/// <summary>An event whose listeners take the player.</summary>
public class AdvScenarioPlayerEvent : EventList<AdvScenarioPlayer>;

/// <summary>An event whose listeners take a command.</summary>
public class AdvCommandEvent : EventList<AdvCommand>;

/// <summary>Runs a story: owns its main thread, its flags and events, and the sequence that ends it.</summary>
public class AdvScenarioPlayer : Component
{
    [Flags]
    private enum DebugOutput
    {
        Log = 1,
        Waiting = 2,
        CommandEnd = 4,
    }

    /// <summary>A routine that the thread runs, and waits for, after every text command.</summary>
    public Func<AdvCommandText, IEnumerator>? AdvCommandTextEnd;

    [Authored] private DebugOutput debugOutPut;
    [Authored] private int maxFilePreload = 20;
    [Authored] private int preloadDeep = 5;

    private AdvScenarioThread? mainThread;
    private bool isEnding;

    /// <summary>The object that SendMessage rows talk to.</summary>
    public SceneObject? SendMessageTarget { get; set; }

    public bool DebugOutputLog => debugOutPut.HasFlag(DebugOutput.Log);

    public bool DebugOutputWaiting => debugOutPut.HasFlag(DebugOutput.Waiting);

    public bool DebugOutputCommandEnd => debugOutPut.HasFlag(DebugOutput.CommandEnd);

    public int MaxFilePreload => maxFilePreload;

    public int PreloadDeep => preloadDeep;

    public AdvScenarioPlayerEvent OnBeginScenario { get; } = new();

    public AdvScenarioPlayerEvent OnEndScenario { get; } = new();

    public AdvScenarioPlayerEvent OnPauseScenario { get; } = new();

    public AdvScenarioPlayerEvent OnEndOrPauseScenario { get; } = new();

    public AdvCommandEvent OnBeginCommand { get; } = new();

    /// <summary>Raised before every poll of a command's wait.</summary>
    public AdvCommandEvent OnUpdatePreWaitingCommand { get; } = new();

    /// <summary>Raised after every poll that goes on waiting.</summary>
    public AdvCommandEvent OnUpdateWaitingCommand { get; } = new();

    public AdvCommandEvent OnEndCommand { get; } = new();

    /// <summary>Raised once for a waiting text, when all of it shows and no voice plays any more.</summary>
    public AdvCommandEvent OnEndTextAndVoice { get; } = new();

    public AdvEngine Engine => field ??= GetComponent<AdvEngine>()!;

    public AdvScenarioThread MainThread
    {
        get
        {
            if (mainThread is not { IsDestroyRequested: false })
            {
                mainThread = Array.Find(GetComponents<AdvScenarioThread>(), thread => !thread.IsDestroyRequested)
                    ?? SceneObject.AddComponent<AdvScenarioThread>();
                mainThread.Init(this, "MainThread", parent: null);
            }
            return mainThread;
        }
    }

    /// <summary>True from the start of the end-of-story sequence until the next story starts.</summary>
    public bool IsEndScenario { get; private set; }

    /// <summary>The main thread ends the story after its current command.</summary>
    public bool IsReservedEndScenario { get; set; }

    public bool IsPausing { get; private set; }

    public string CurrentGallerySceneLabel { get; private set; } = "";

    public bool IsLoading => MainThread.IsLoadingDeep;

    public void StartScenario(string label, int page)
    {
        CurrentGallerySceneLabel = "";
        Begin();
        MainThread.StartScenario(label, page, skipPageHeader: false);
    }

    /// <summary>Readies the player for a saved game; restoring the record is the game logic's part.</summary>
    public IEnumerator CoStartSaveData(AdvSaveData saveData)
    {
        Begin();
        yield return null;
    }

    /// <summary>Holds each thread between its next command's action and that command's wait.</summary>
    public void Pause()
    {
        IsPausing = true;
        OnPauseScenario.Invoke(this);
        OnEndOrPauseScenario.Invoke(this);
    }

    public void Resume() => IsPausing = false;

    public void Clear()
    {
        MainThread.Clear();
        CurrentGallerySceneLabel = "";
    }

    /// <summary>The end-of-story sequence. While one is under way, another does nothing.</summary>
    public IEnumerator EndScenario()
    {
        if (isEnding)
            yield break;
        isEnding = true;
        try
        {
            yield return TearDown();
        }
        finally
        {
            // Also when a listener fails or the engine's object is deactivated: the story must still be able to end.
            isEnding = false;
        }

        Engine.CallStoryEnd();
        Engine.AllHideBg = false;
        Engine.Config.ForceSkip = false;
    }

    /// <summary>Notes that a thread has entered a label, which may open a gallery scene.</summary>
    public void UpdateSceneGallery(string label, AdvEngine engine)
    {
        if (label == CurrentGallerySceneLabel || !engine.DataManager.SettingDataManager.SceneGallerySetting.Contains(label))
            return;
        if (CurrentGallerySceneLabel.Length > 0)
            EngineLog.Error(LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.UpdateSceneLabel));
        CurrentGallerySceneLabel = label;
    }

    public void EndSceneGallery(AdvEngine engine)
    {
        if (CurrentGallerySceneLabel.Length == 0)
            EngineLog.Error(LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.EndSceneGallery));
        CurrentGallerySceneLabel = "";
    }

    /// <summary>Sends a message to the message target; false when there is none.</summary>
    internal bool TrySendToTarget(string message, AdvCommand command)
    {
        if (!SendMessageTarget.Exists())
            return false;
        SendMessageTarget.SafeSendMessage(message, command);
        return true;
    }

    private static void DestroyTimers()
    {
        foreach (var timer in Timer.AllTimerMap.Values.Where(timer => timer.Exists()).ToList())
            timer.Destroy();
        Timer.AllTimerMap.Clear();
    }

    private IEnumerator TearDown()
    {
        IsEndScenario = true;
        OnEndScenario.Invoke(this);
        OnEndOrPauseScenario.Invoke(this);

        Engine.ClearOnEnd();
        MainThread.EndMainThread();
        Tweens.KillAll();
        AdvEngineTokenMgr.Reset();
        DestroyTimers();
        yield return Engine.Clear();
        while (Engine.IsPreloadingMovie)
            yield return null;
        GC.Collect();
        NativeHeap.GiveBackFreePages();
    }

    private void Begin()
    {
        IsPausing = IsEndScenario = IsReservedEndScenario = isEnding = false;
        MainThread.Clear();
        OnBeginScenario.Invoke(this);
    }
}
