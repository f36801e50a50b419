namespace Jex.Hotfix;

/// <summary>The story engine's scene, with the game's books, loaders and hooks installed. It plays story after story.</summary>
internal sealed class StoryPlayer : IDisposable
{
    private const string Folder = "Story/";

    private readonly AssetLoader assets = new();
    private VorlaUguiMainGame view = null!;
    private StoryFolders folders = StoryFolders.Default;
    private StoryHooks hooks = null!;
    private VorlaAvgStoryData stories = null!;

    private StoryPlayer()
    {
    }

    private AdvEngine Engine => view.Engine;

    /// <summary>Plays one sheet over whatever is on screen, and returns when it has ended.</summary>
    public static async Task Play(string sheet, CancellationToken token)
    {
        using var player = await OpenAsync(token);
        await player.PlayAsync(sheet, token);
    }

    /// <summary>Loads the scene, which stays hidden until a story plays.</summary>
    public static async Task<StoryPlayer> OpenAsync(CancellationToken token)
    {
        var player = new StoryPlayer();
        try
        {
            await player.LoadAsync(token);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Boots the engine, which forgets its sheets at the end of every story, and plays a sheet. The engine gets only the sheets
    /// that the story plays, so that it prepares and preloads nothing for the others of the book; and it boots with the first of
    /// them alone, so that its first page waits only for what that sheet needs. The sheets that it goes on into follow while
    /// the reader reads.
    /// </summary>
    public async Task PlayAsync(string sheet, CancellationToken token)
    {
        var played = StoryHooks.SheetsFrom(sheet).ToList();
        var first = new AvgData();
        first.GridList.AddRange(stories.GridList);
        first.ImportGridList.AddRange(stories.ImportGridList.Where(grid => grid.SheetName == sheet));
        var following = played.Skip(1)
            .SelectMany(name => stories.ImportGridList.Where(grid => grid.SheetName == name).Take(1))
            .ToList();
        Engine.DataManager.UseAdvStoryDatas.Clear();
        Engine.DataManager.UseAdvStoryDatas.Add(new VorlaAvgStoryData(first));

        var ended = false;
        using var story = CancellationTokenSource.CreateLinkedTokenSource(token);
        Action onEnd = () =>
        {
            ended = true;
            story.Cancel();
        };
        using var files = new StoryFiles(Engine.AssetFileManager, folders, token);
        using var sounds = new StorySounds();

        // A story has no cheats of its own, and those of the screen below do not apply to it.
        using var cheats = CheatViews.Instance.Enter(nameof(StoryPlayer), []);
        Engine.StoryEnd += onEnd;
        try
        {
            view.OpenStartLabel(sheet);
            Engine.VoiceLanguage = AudioFileManager.Language == "ja" ? 2 : 1;
            Engine.AllHideBg = true;

            // The loads of a story are where the game pauses anyway. What the screens and stories before it dropped, and what
            // the loading itself leaves, go back to the system on either side of them, not in the middle of a scene.
            TidyMemory();
            await Engine.AdvEngineStarter!.AdvEngineStart(token);
            await sounds.LoadAsync(Engine.DataManager, [sheet], token);
            TidyMemory();
            hooks.Following = new FollowingSheets(Engine, following, files, sounds, story.Token);
            Engine.AdvEngineStarter.StartEngine(sheet);
            await Frames.Until(() => ended || LeaveAsked(), token);
            if (!ended)
            {
                Engine.EndScenario();
                await Frames.Until(() => ended, token);
            }

            view.Close();
            await Frames.While(() => view.SceneObject.ActiveSelf, token);
        }
        finally
        {
            Engine.StoryEnd -= onEnd;
            if (!ended && Engine.IsAlive)
                Engine.EndScenario();
            view.SceneObject.SetActive(false);

            // The files and cue sheets go with this story: nothing may still be loading into them.
            await story.CancelAsync();
            if (hooks.Following is { } loading)
                await Frames.Until(() => loading.Loaded.IsCompleted, CancellationToken.None);
            hooks.Following = null;
        }
    }

    public void Dispose()
    {
        view?.SceneObject.Destroy();
        assets.Destroy();
    }

    /// <summary>Escape steps back: out of the log or the hidden screen first, and from the story itself otherwise.</summary>
    private bool LeaveAsked()
    {
        if (!BackKey.WentDown)
            return false;

        switch (Engine.UiManager?.Status)
        {
            case AdvUiManager.UiStatus.Backlog:
                view.GetComponentInChildren<AdvUguiBacklogManager>(includeInactive: true)?.Back();
                return false;
            case AdvUiManager.UiStatus.HideMessageWindow:
                view.GetComponentInChildren<StoryFunctionGroup>(includeInactive: true)?.ShowUI(null);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Gives back to the system what the heap no longer holds. It stops the game for some tens of milliseconds.</summary>
    private static void TidyMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private async Task LoadAsync(CancellationToken token)
    {
        var settings = await LoadBookAsync("Starvale/Settings.bytes", token);
        stories = await LoadBookAsync("Starvale/Story.bytes", token);
        folders = StoryFolders.Parse((await LoadAsync<RawAsset>("Starvale/" + StoryFolders.FileName, token)).Text);
        view = (await LoadAsync<Template>("StoryView.prefab", token)).Instantiate<VorlaUguiMainGame>();

        Engine.DataManager.AdvSettingData = settings;
        var stagehand = view.GetComponentInChildren<Stagehand>()!;
        stagehand.GetComponent<UiCanvas>()!.Camera = BaseCameraMgr.Instance!.MainUICamera;
        stagehand.Serve(Engine);
        hooks = new StoryHooks(Engine, stagehand, token);
        hooks.Install();
    }

    private async Task<VorlaAvgStoryData> LoadBookAsync(string name, CancellationToken token) =>
        VorlaAvgStoryData.Parse(Folder + name, (await LoadAsync<RawAsset>(name, token)).Bytes);

    private async Task<T> LoadAsync<T>(string name, CancellationToken token) =>
        await assets.LoadAssetAsync<T>(Folder + name, token) ?? throw new AssetException(Folder + name, "cannot be loaded");
}
