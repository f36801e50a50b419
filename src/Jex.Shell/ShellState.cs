namespace Jex;

/// <summary>
/// The one place that puts the shell's static state back when a frame loop begins. The app has one loop per process, so a
/// new loop stands for a new process: whatever the boot keeps "once per process" is kept for the loop and no longer.
/// </summary>
/// <remarks>
/// Kept across loops, because nothing in it belongs to a run: the caches of immutable values (encodings, colour names,
/// operator tables), the pools of empty lists and requests, and the types that the runtime has loaded, the module among them.
/// Left out, because each is a component or asset that fails <c>Exists()</c> once its loop has ended and is then found or made
/// again: the loading overlay, the sound manager, the story's file manager and language, the movie wrapper and the debug print.
/// Left as they are: the layout numbers of the cheat panel, the wheel's sensitivity and the movies' frame-drop limit, which
/// nothing changes but the game logic, and the stopwatch of timing traces.
/// </remarks>
public static class ShellState
{
    /// <summary>
    /// Called by the host right after it has made a loop, before anything of the shell runs in it; a test world calls it also
    /// before its loop ends, so that what a test leaves behind is undone while the loop that made it still runs.
    /// </summary>
    public static void Reset()
    {
        ResetCore();
        ResetUi();
        ResetSoundAndBoot();
        ResetStories();
        ResetEffectsAndScenes();
    }

    private static void ResetCore()
    {
        // Cancelled rather than dropped: a worker of an earlier loop may still be downloading with one of them.
        FrameLoop.Guard(CancellationTokenMgr.Reset);
        Timer.AllTimerMap.Clear();
        JexUtil.ForgetScreen();
    }

    private static void ResetUi()
    {
        CommonButton.GlobalLock = false;
        CommonButton.UnlockAllBusy();
        ScrollCellHolder.InitIndex = GridCellViewsHolder.InitIndex = 0;
        SysPopup.Instance = null!;
        RedDotManager.Forget();
    }

    private static void ResetSoundAndBoot()
    {
        MoviePathRule.Install();
        AudioFileManager.ForgetHooks();
        GameStarter.Instance = null!;
        BaseCameraMgr.Instance = null;
        SDKAdapter.Instance = null;
        HybridCLRStarter.Forget();
        Downloader.Forget();
        (GameVer.Start, GameVer.Latest, GameVer.VerNames) = (null, null, ["v1.0.0"]);
        (ServerInfo.UpdateUrl, ServerInfo.IsProd, ServerInfo.Raw, ServerInfo.Url, ServerInfo.AppAuditing) =
            (null, false, null, null, false);
        BuiltinLocStrings.LocStringDic = null;
        GameSetting.Instance = null!;
        StreamingAssetsHelper.Forget();
        AssetLoader.Forget();
    }

    private static void ResetStories()
    {
        AdvEngineTokenMgr.Forget();
        AdvEngineStarter.Instance = null;
        AdvEngine.ShowLog = false;
        AdvCommand.IsEditorErrorCheck = AdvCommand.IsEditorErrorCheckWaitType = AssetFileManager.IsEditorErrorCheck = false;
        AdvCommandParser.OnCreateCustomCommandFromID = AdvCommandParser.OnCreateCustomCommnadFromID = null;
        AdvGraphicInfo.CallbackCreateCustom = null;
        AdvGraphicInfo.CallbackExpression = null;
        AdvCharacterSettingData.CallbackParseCustomFileTypeRootDir = null;
        AdvTextureSettingData.CallbackParseCustomFileTypeRootDir = null;
        TextParser.CallbackCalcExpression = TextParser.EngineCalcExpression = null;
        TextData.CreateCustomTextParser = null;
        TextData.MakeCustomLogText = null;
        iTweenData.CallbackGetValue = iTweenData.EngineGetValue = null;
        AdvGraphicObjectSpineGraphic.EnableAutoSorting = false;
        AdvGraphicObjectSpineGraphic.BaseAutoSortingOrder = AdvGraphicObjectSpineGraphic.DefaultAutoSortingOrder;
        CustomProjectSetting.Instance = null;
    }

    private static void ResetEffectsAndScenes()
    {
        ScreenRenderFeatureMgr.Instance = null;
        ScreenRenderFeature.FeatureMap.Clear();
        RoamCamera.Instance = null;
        PathManager.Instance = null;
        InterActiveNpc.CameraControl = null;
        NewCheat.Shutdown();
        TestAvgDate2.Instance = null;
        TestAvgDate2.CreateStoryAsset = null;
        EditorLocalizationDataMgr.Forget();
    }
}
