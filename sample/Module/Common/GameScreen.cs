namespace Jex.Hotfix;

/// <summary>One visit to a screen. What it shows and loads is given back when it ends, however it ends.</summary>
internal abstract class GameScreen
{
    private readonly List<SceneObject> shown = [];

    /// <summary>A screen that plays music of its own says false; the title's then stops, and returns afterwards.</summary>
    public virtual bool KeepsTitleMusic => true;

    protected AssetLoader Assets { get; } = new();

    /// <summary>Cancelled when the screen or the run ends.</summary>
    protected CancellationToken Token { get; private set; }

    /// <summary>The cheat panel's entries while this screen is on top.</summary>
    protected virtual IEnumerable<NewCheat.CheatFunc> Cheats => [];

    public async Task OpenAsync()
    {
        string tokenKey = GetType().Name + "_OpenAsync_Token";
        Token = CancellationTokenMgr.GetNew(tokenKey).Token;
        using var cheats = CheatViews.Instance.Enter(GetType().Name, Cheats);
        try
        {
            await RunAsync();
        }
        finally
        {
            if (!Token.IsCancellationRequested)
                CancellationTokenMgr.Cancel(tokenKey);
            shown.ForEach(part => part.Destroy());
            Assets.Destroy();
        }
    }

    /// <summary>Shows the screen and returns when the player leaves it.</summary>
    protected abstract Task RunAsync();

    /// <summary>Copies a template of the package. A camera canvas without a camera gets the main UI camera.</summary>
    protected async Task<SceneObject> ShowAsync(string location)
    {
        var template = await Assets.LoadAssetAsync<Template>(location, Token)
            ?? throw new AssetException(location, "cannot be loaded");
        var root = template.Instantiate();
        shown.Add(root);
        if (root.GetComponent<UiCanvas>() is { Mode: CanvasMode.Camera, Camera: null } canvas)
            canvas.Camera = BaseCameraMgr.Instance!.MainUICamera;
        return root;
    }

    /// <summary>Shows the back button in the top left corner, and returns when it is clicked or Escape is pressed.</summary>
    protected async Task WaitForBackAsync()
    {
        bool clicked = false;
        var root = await ShowAsync("Common/BackButton.prefab");
        root.GetComponentInChildren<CommonButton>()!.SetClickAction(_ => clicked = true);
        await Frames.Until(() => clicked || BackKey.WentDown, Token);
    }
}
