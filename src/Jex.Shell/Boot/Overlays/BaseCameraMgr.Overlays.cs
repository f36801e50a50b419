namespace Jex;

public partial class BaseCameraMgr
{
    public SceneObject? ConnectingRoot;

    private SceneObject? blackScreenMaskAll;
    private MovieView? bgVideo;
    private bool _showActive;

    /// <summary>Whether the connecting indicator may be shown; the game logic sets it.</summary>
    public bool ConnectingActive { get; set; }

    public VariableList? BlackScreenVarlist { get; private set; }
    public CanvasGroup? Splash { get; private set; }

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
