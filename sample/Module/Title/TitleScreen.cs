namespace Jex.Hotfix;

/// <summary>The title menu over the opening movie. It lasts for the whole run, and the other screens open from it.</summary>
internal sealed class TitleScreen : GameScreen
{
    private TitleMenu menu = null!;

    protected override IEnumerable<NewCheat.CheatFunc> Cheats =>
    [
        CheatViews.Button("Restart", () => GameStarter.Instance.RestartInGame(clearBundle: false)),
        CheatViews.Button("Download everything again", () => GameStarter.Instance.RestartInGame(clearBundle: true)),
        CheatViews.Button("Speed buttons", SpeedButtons.Toggle),
        .. StoryTools.Cheats,
    ];

    protected override async Task RunAsync()
    {
        // The shell makes only the music player; buttons and popups sound on this one.
        AudioFileManager.TryGetOrAddPlayer("Sfx");

        menu = (await ShowAsync("Title/TitleMenu.prefab")).GetComponent<TitleMenu>()!;
        foreach (var entry in GameMgr.Menu)
            menu.Add(entry.Label).SetClickAction(_ => VisitAsync(entry.Create()).Forget());
        menu.Settings.SetClickAction(_ => OpenSettingsAsync().Forget());
        menu.Restart.SetClickAction(_ => GameStarter.Instance.RestartInGame(clearBundle: false));
        await Frames.Until(() => false, Token);
    }

    private async Task OpenSettingsAsync()
    {
        menu.Group.Interactable = false;
        await RunToEndAsync(new SettingsScreen());
        menu.Group.Interactable = true;
    }

    private async Task VisitAsync(GameScreen screen)
    {
        menu.SceneObject.SetActive(false);
        BaseCameraMgr.Instance!.PlayBgVideo(false);
        if (!screen.KeepsTitleMusic)
            AudioFileManager.TryGetOrAddPlayer("Bgm").Stop();

        await RunToEndAsync(screen);

        if (!screen.KeepsTitleMusic)
            AudioFileManager.Play("Bgm", AudioFileManager.BuiltInBgmCueSheet, "CardPoolView", loop: true);
        BaseCameraMgr.Instance.PlayBgVideo(true);
        menu.SceneObject.SetActive(true);
    }

    /// <summary>A screen that fails leads back to the menu; only the end of the run does not.</summary>
    private async Task RunToEndAsync(GameScreen screen)
    {
        var visit = screen.OpenAsync();
        visit.Forget();
        await Frames.Until(() => visit.IsCompleted, Token);
    }
}
