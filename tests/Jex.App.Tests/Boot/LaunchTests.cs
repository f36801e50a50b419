/*
 * Plays starts that succeed, from the first questions to the menu, and checks what lasts from one
 * launch to the next: preferences, downloaded files and the objects left alive. The constructor
 * puts a small probe file into both voice packs and publishes again, so a test can follow one
 * known file per language. Games made from the same PublishedGame share its data, which is what
 * makes a second SampleGame a later launch. The server's list of requests then tells what was
 * really fetched.
 */
namespace Jex.App.Tests;

public sealed class LaunchTests : IDisposable
{
    private const string Voices = "Assets/CriWareResources/Sounds/Voice";

    /// <summary>
    /// The tests write into this game's folder, and a change reaches a launch only after the next
    /// Publish.
    /// </summary>
    private readonly PublishedGame published = new(editable: true);

    public LaunchTests()
    {
        WriteAsset($"{Voices}/zh/probe.txt", "ni hao");
        WriteAsset($"{Voices}/ja/probe.txt", "konnichiwa");
        published.Publish();
    }

    /// <summary>
    /// Leaves out the small documents that a launch may ask for even when nothing has changed, so a
    /// launch with nothing new gives an empty list.
    /// </summary>
    private string[] ContentRequests =>
        [.. published.Server.Requests.Where(path => Path.GetExtension(path) is not (".json" or ".version" or ".catalog"))];

    public void Dispose() => published.Dispose();

    [Fact]
    public void Later_launches_ask_nothing_and_fetch_only_what_changed()
    {
        using (var first = new SampleGame(published))
        {
            first.AnswerFirstQuestions();
            first.WaitForMenu();
            // The order counts, not just the set: the part before the colon names the state, as
            // "YooAssetState: OnEnter" gives "YooAssetState".
            Assert.Equal(
                ["InitGame", "SplashSwitch", "VersionUpdate", "HotfixLoader", "YooAssetState", "GamePlaying"],
                first.World.Log.Where(entry => entry.Message.EndsWith(": OnEnter")).Select(entry => entry.Message.Split(':')[0]));
            Assert.Equal(("zh", "zh"), (Preferences.GetString("VOICETAG"), AudioFileManager.Language));
            var pauses = new List<bool>();
            GameStarter.Instance.AppPauseAction = pauses.Add;
            Runtime.Host.App.SetPaused(true);
            Runtime.Host.App.SetPaused(false);
            Assert.Equal([true, false], pauses);
            Assert.Contains("Jex.Shell", CodeLoader.Metadata.Keys);
            Assert.True(first.World.Listen(1.5f).Peak > 0.01f, "The title music plays.");
            // The voice that was not chosen must be neither fetched nor taken for present. It
            // stays known as something to download later.
            Assert.DoesNotContain(ContentRequests, path => path.EndsWith(FileNameOf($"{Voices}/ja/probe.txt")));
            Assert.True(YooAssetHelper.IsNeedDownloadFromRemote($"{Voices}/ja/probe.txt"));
            Assert.False(YooAssetHelper.IsNeedDownloadFromRemote($"{Voices}/zh/probe.txt"));
            Assert.Empty(first.World.Errors);
        }

        // The list is emptied so that the checks below see only the requests of later launches.
        published.Server.ForgetRequests();
        Assert.Contains("; 0 files written", published.Publish());
        using (var second = new SampleGame(published))
            second.WaitForMenu();
        Assert.Empty(ContentRequests);

        WriteAsset($"{Voices}/zh/probe.txt", "zai jian");
        published.Publish();
        using var third = new SampleGame(published);
        third.Answer("BLOCS_10", confirm: true);
        third.WaitForMenu();
        // The changed probe must be the only content fetched. Its name has to be looked up while
        // the third game still runs.
        Assert.EndsWith(FileNameOf($"{Voices}/zh/probe.txt"), Assert.Single(ContentRequests));
    }

    [Fact]
    public void An_Android_device_with_the_SDK_and_both_voices_is_asked_for_the_language_and_unpacks()
    {
        string settings = Path.Combine(published.Shipped, "Streaming/GameSetting/GameSettingData.json");
        // If the setting were spelled differently, Replace would change nothing without a word;
        // the check of SdkReady below would then fail.
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"EnableSdk\": false", "\"EnableSdk\": true"));
        using var game = new SampleGame(published, PlatformKind.Android);

        // Chinese is already chosen, so this press adds Japanese to it. Two voices bring up the
        // second popup, which asks for the one to play with.
        game.Press("SelectVoiceNoSizeDLPopup/Panel/Options/Ja");
        Assert.Matches(@"（[\d.]+[KM]?B）$", game.World.Find<Label>("SelectVoiceNoSizeDLPopup/Panel/Options/Ja/Label").Text);
        game.AnswerFirstQuestions();
        game.Press("SelectVoicePopup/Panel/Options/Ja");
        game.Press("SelectVoicePopup/Panel/Buttons/Confirm");
        game.WaitForMenu();

        Assert.Equal(("zh|ja", "ja"), (Preferences.GetString("VOICETAG"), AudioFileManager.Language));
        Assert.True(SDKAdapter.Instance!.SdkReady);
        // The path must lie in the data folder, which shows that the shipped picture was unpacked
        // there.
        Assert.StartsWith(published.Data, AssetLoader.LoadRawFilePath("Assets/AaResources/Loading/Bg/loading_bg0.jpg"));
    }

    [Fact]
    public void The_first_launch_and_the_settings_give_a_voice_pack_the_size_of_its_own_files()
    {
        // The expected size is summed from the source files themselves, so the popup and the
        // settings are both held to a figure that neither of them worked out.
        string chinese = Utility.GetAdaptiveMemoryLength(
            Directory.GetFiles(Path.Combine(published.GameFolder, Voices, "zh")).Sum(file => new FileInfo(file).Length));
        using var game = new SampleGame(published);
        game.Press("SelectVoiceNoSizeDLPopup/Panel/Options/Ja");
        Assert.EndsWith($"（{chinese}）", game.World.Find<Label>("SelectVoiceNoSizeDLPopup/Panel/Options/Zh/Label").Text);
        // Pressing Chinese again takes it out of the choice. Only Japanese is downloaded, and the
        // settings can still offer Chinese with its size.
        game.Press("SelectVoiceNoSizeDLPopup/Panel/Options/Zh");
        game.AnswerFirstQuestions();
        game.WaitForMenu();

        game.Press("TitleMenu/Settings");
        game.Press("SettingsPopup/Panel/Languages/Zh");
        // The popup's text is read only once the popup accepts input.
        game.WaitUntil(() => SceneSet.Find("SysPopup")?.GetComponent<CanvasGroup>() is { Interactable: true });
        Assert.Contains($">{chinese}<", game.World.Find<Label>("SysPopup/Panel/Message").Text);
    }

    [Fact]
    public void A_slow_download_shows_its_progress_over_the_slideshow()
    {
        // Holds back the answer for one file until it is completed below, which freezes the
        // download in a known state.
        var held = new TaskCompletionSource();
        using var game = new SampleGame(published);
        game.Press("SelectVoiceNoSizeDLPopup/Panel/Buttons/Confirm");
        // The route must be set after the package can give the file's name and before the
        // confirmation below starts the download.
        published.Server.Handle("/1/res/Android/" + FileNameOf($"{Voices}/zh/probe.txt"), context =>
            held.Task.ContinueWith(_ => context.Response.Close("ni hao"u8.ToArray(), willBlock: true)));
        game.Answer("BLOCS_10", confirm: true);

        var overlay = SceneSet.FindFirst<LoadingPopup>()!;
        // The held file has only 6 bytes, "ni hao", so the bar passes 0.99 while that file is
        // still missing.
        game.WaitUntil(() => overlay.Slider.Value > 0.99f && SceneSet.FindFirst<LoadingImages>()?.Image.Sprite is not null);
        Assert.Equal(BuiltinLocStrings.GetString("BLOCS_15"), overlay.TopText.Text);
        Assert.Matches(@"^[\d.]+[KM]?B/s\([\d.]+MB/[\d.]+MB\)$", overlay.DownText.Text);

        held.SetResult();
        game.WaitForMenu();
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_restart_leaves_nothing_behind_and_a_clean_one_downloads_again()
    {
        using var game = new SampleGame(published);
        game.AnswerFirstQuestions();
        game.WaitForMenu();
        // Taken at the menu, where the later counts are taken too, so any difference is something
        // that a restart left behind or lost.
        var before = Census();
        var (module, versions) = (HybridCLRStarter.Instance!.Ass, GameVer.Latest);
        Assert.NotNull(module);

        for (int run = 0; run < 2; run++)
        {
            // The second run ends in the middle of another screen.
            game.Press(run == 0 ? "TitleMenu/Restart" : "TitleMenu/Menu/Effects");
            if (run == 1)
            {
                game.WaitUntil(() => SceneSet.Find("BackButton") is not null);
                GameStarter.Instance.RestartInGame();
            }

            // Waiting for the full splash proves that the restart has begun; otherwise the wait
            // for the menu could be met by the old one.
            game.WaitUntil(() => BaseCameraMgr.Instance!.Splash!.Alpha == 1);
            // The old package must be let go before the new start sets one up.
            Assert.Null(YooAssetHelper.GetDefaultPackage());
            game.WaitForMenu();
            Assert.Equal(before, Census());

            // What the boot does once per process: the module stays loaded, and the version document is not fetched again.
            Assert.Same(module, HybridCLRStarter.Instance!.Ass);
            Assert.Same(versions, GameVer.Latest);
        }

        // The last restart begins with its active scene already gone, and must still come back to
        // the same counts.
        SceneSet.Unload(SceneSet.Active);
        GameStarter.Instance.RestartInGame(clearBundle: true);
        // With the bundles cleared the download is asked for again, but the voice is not: that
        // choice survives.
        game.Answer("BLOCS_10", confirm: true);
        game.WaitForMenu();
        Assert.Equal(before, Census());
        Assert.Empty(game.World.Errors);

        // Anonymous objects compare by the values of their properties, so two counts are equal
        // only if all of these numbers are.
        static object Census() => new
        {
            Objects = SceneSet.ObjectCount,
            Scenes = SceneSet.Loaded.Count,
            Handles = YooAssetHelper.GetDefaultPackage()!.HandleCount,
            Assets = YooAssetHelper.GetDefaultPackage()!.LoadedCount,
            Tweens = Tweens.Count,
            Sheets = SceneSet.FindFirst<CueSheetHost>()!.Sheets.Count,
            Movies = SceneSet.FindAll<MovieView>(includeInactive: true).Count,
        };
    }

    [Fact]
    public void The_settings_keep_a_volume_and_fetch_the_other_voice()
    {
        using (var game = new SampleGame(published))
        {
            game.AnswerFirstQuestions();
            game.Press("TitleMenu/Settings");
            game.Press("SettingsPopup/Panel/Music/Slider");
            game.Press("SettingsPopup/Panel/Languages/Ja");
            game.Press("SysPopup/Panel/Buttons/Confirm");
            // The language changes only when the other voice has arrived, so the settings are not
            // left before that.
            game.WaitUntil(() => AudioFileManager.Language == "ja");
            game.Press("SettingsPopup/Panel/Buttons/Done");
            game.WaitForMenu();
        }

        using var later = new SampleGame(published);
        later.WaitForMenu();
        // Pressing the slider sets it near its middle, so about 0.5 must have been kept for the
        // second game, with 0.02 allowed either way.
        Assert.InRange(AudioFileManager.GetCategoryVolume("Bgm"), 0.48f, 0.52f);
        Assert.Equal("konnichiwa", File.ReadAllText(AssetLoader.LoadRawFilePath($"{Voices}/ja/probe.txt")));
    }

    /// <summary>
    /// Asks the package of the running game, so it can be called only while a game has its package
    /// set up.
    /// </summary>
    private static string FileNameOf(string location) => YooAssetHelper.GetAssetInfo(location)!.FileName;

    /// <summary>
    /// Changes only the source folder; the server goes on giving the old content until Publish is
    /// called.
    /// </summary>
    private void WriteAsset(string location, string text) =>
        AtomicFile.Write(Path.Combine(published.GameFolder, location), System.Text.Encoding.UTF8.GetBytes(text));
}
