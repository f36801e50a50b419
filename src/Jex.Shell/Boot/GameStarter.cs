namespace Jex;

/// <summary>The boot scene's entry: owns the procedure that boots the app, runs the game and restarts it.</summary>
public class GameStarter : Component
{
    public static GameStarter Instance = null!;

    /// <summary>Set by the game logic; called with true when the app is paused and false when it resumes.</summary>
    public Action<bool>? AppPauseAction;

    private Fsm<GameProcedureData> procedureFsm = null!;

    public bool ClearBundle => procedureFsm.Data.ClearBundle;

    /// <summary>Ends the run on the next frame and starts over from the splash.</summary>
    /// <param name="clearBundle">Empties the package cache, so that everything is downloaded again.</param>
    public void RestartInGame(bool clearBundle = false)
    {
        JexEventSystem.current?.OnBreakStill = null;
        procedureFsm.Data.ClearBundle = clearBundle;
        procedureFsm.Data.Playing = false;
    }

    public void EditorRestart()
    {
    }

    protected override void OnCreate()
    {
        Instance = this;

        // The hidden objects that exist from the moment the app loads.
        AudioFileManager.Init();
        RedDotManager.CheckInit();

        procedureFsm = new(
            new GameProcedureData(),
            new InitGame(), new SplashSwitch(), new VersionUpdate(), new YooAssetState(), new HotfixLoader(), new GamePlaying(),
            new GameDestroy());

        if (MovieDecoder.IsSupported)
            MovieDecoder.SetUp();
        else
            EngineLog.Error("this platform not support " + App.Platform + "vp9 decode");
        procedureFsm.Data.AssetMode = GameAssetMode.Host;
    }

    protected override void OnStart()
    {
        LipLibrary.Shutdown();
        procedureFsm.Start<InitGame>();
    }

    protected override void OnUpdate()
    {
        if (procedureFsm.IsRunning)
            procedureFsm.Update();
    }

    protected override void OnAppPause(bool paused) => AppPauseAction?.Invoke(paused);

    protected override void OnDestroy()
    {
        HybridCLRStarter.Instance?.Shutdown();
        CancellationTokenMgr.Reset();
    }
}
