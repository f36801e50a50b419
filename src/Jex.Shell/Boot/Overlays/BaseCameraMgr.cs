namespace Jex;

/// <summary>The boot scene's camera root: the fixed cameras, the black screen with the splash, and the title movie.</summary>
public class BaseCameraMgr : Component
{
    /// <summary>The camera whose list of render features the game logic fills.</summary>
    public Camera? UrpCameraData;

    /// <summary>Draws the top-level canvases: the black screen, the loading overlay and the system dialog.</summary>
    public Camera? TopCamera;

    public Camera? MainUICamera;
    public SceneObject? ConnectingRoot;

    private static BaseCameraMgr? instance;

    private SceneObject? blackScreenMaskAll;
    private SceneObject? bgVideoGo;
    private MovieView? bgVideo;
    private bool _showActive;

    public static BaseCameraMgr? Instance { get => instance.OrNull(); set => instance = value; }

    /// <summary>Whether the connecting indicator may be shown; the game logic sets it.</summary>
    public bool ConnectingActive { get; set; }

    public VariableList? BlackScreenVarlist { get; private set; }
    public CanvasGroup? Splash { get; private set; }

    public static void Init()
    {
        instance = SceneSet.Find("CameraMgr")?.GetComponent<BaseCameraMgr>()
            ?? throw new InvalidOperationException("The scene has no camera root \"CameraMgr\".");
        instance.bgVideoGo = instance.Transform.Find("BGVideo")?.SceneObject;
    }

    public Task LoadBlackScreen()
    {
        var screen = BuiltInResources.Load<Template>("MainScene/BlackScreen").Instantiate();
        screen.GetComponent<UiCanvas>()!.Camera = TopCamera;
        screen.Name = "BlackScreen";
        BlackScreenVarlist = screen.GetComponent<VariableList>()!;
        blackScreenMaskAll = BlackScreenVarlist.GetAsset<SceneObject>("MaskAll")!;
        blackScreenMaskAll.SetActive(false);
        ConnectingRoot = BlackScreenVarlist.GetAsset<SceneObject>("Connecting")!;
        ConnectingRoot.SetActive(false);
        Splash = BlackScreenVarlist.GetComponent<CanvasGroup>("Splash");
        return Task.CompletedTask;
    }

    public void ShowBlackMaskAll(bool show) => blackScreenMaskAll!.SetActive(show);

    /// <summary>Shows the splash at once, or starts fading it out.</summary>
    public void ShowSplash(bool show)
    {
        if (show)
            Splash!.Alpha = 1;
        else
            Splash!.TweenAlpha(0, 0.5f);
    }

    public void ShowConnecting(bool show)
    {
        _showActive = show && ConnectingActive;
        ConnectingRoot!.SetActive(_showActive);
    }

    /// <summary>Starts the looping movie behind the title screen from its beginning, or stops and hides it.</summary>
    public void PlayBgVideo(bool play)
    {
        ReleaseBgVideo();
        if (play)
        {
            bgVideo = bgVideoGo!.AddComponent<MovieView>();
            bgVideo.PlayOnStart = true;
            bgVideo.Loop = true;
            bgVideo.Target = bgVideoGo.Transform.GetChild(0).GetComponent<Graphic>();
            bgVideo.MoviePath = "Opening/st_opening.usm";
        }

        bgVideoGo?.SetActive(play);
    }

    private void ReleaseBgVideo()
    {
        if (bgVideo.Exists())
        {
            bgVideo.Stop();
            bgVideo.Player.Dispose();

            // At once, so that it has let go of the image before a successor takes it.
            bgVideo.DestroyNow();
        }

        bgVideo = null;
    }
}
