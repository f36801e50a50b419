/*
 * Runs the boot step that opens the asset package, brings its version and manifest up to date,
 * fetches missing files and then hands over to GamePlaying. OnEnter starts RunAsync without
 * waiting for it, and RunAsync awaits the steps strictly in order, since each relies on the one
 * before. Steps that can fail return false through Check, which shows the dialog, and Repeat runs
 * them again. The loading overlay is borrowed for the whole state and given back in OnExit.
 */
namespace Jex;

/// <summary>Brings the asset package into service. Every step repeats until it succeeds or the player quits.</summary>
public partial class YooAssetState : FsmState<GameProcedureData>
{
    private static readonly string[] WaitingDots = ["\t", ".\t", "..\t", "...\t"];

    /// <summary>
    /// Written by UpdateVersion and read by UpdateVersionAndManifest straight after it.
    /// </summary>
    private string assetVersion = "";
    private SysPopup.Request errorPopReq;
    private LoadingPopup? loadingPopup;
    /// <summary>
    /// Tells ShowWaitingTextAsync to stop, so that it no longer overwrites the texts of the
    /// download.
    /// </summary>
    private bool initDone;

    /// <summary>
    /// Usable only once InitPackage has opened the package; before that the lookup can give null.
    /// </summary>
    private static AssetPackage Package => YooAssetHelper.GetDefaultPackage()!;

    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        errorPopReq = BootDialogs.Failure;
        RunAsync(fsm).Forget();
    }

    /// <summary>
    /// Releasing hides the overlay and frees it for the next borrower; a null popup is ignored.
    /// </summary>
    public override void OnExit(Fsm<GameProcedureData> fsm)
    {
        base.OnExit(fsm);
        LoadingPopup.Release(loadingPopup);
        loadingPopup = null;
    }

    private async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        PackageManager.Initialize();
        var overlay = loadingPopup = LoadingPopup.Get() ?? throw new InvalidOperationException("The loading overlay is in use.");
        overlay.ShowSlider(false);
        // The same state object serves every run, so a restart would otherwise find the flag still
        // true and get no waiting text.
        initDone = false;
        ShowWaitingTextAsync(overlay).Forget();

        await Repeat(() => InitPackage(fsm.Data.AssetMode), "retry init yooasset");
        // Set by a restart that asks for an empty cache. It has to follow InitPackage, which opens
        // the package to be cleared.
        if (fsm.Data.ClearBundle)
        {
            await Package.ClearAllCacheFiles().ToUniTask();
            overlay.ResetValue();
        }

        await Repeat(UpdateVersionAndManifest, "retry update manifest");
        if (fsm.Data.AssetMode != GameAssetMode.Editor)
            await ClearObsoleteFilesOnce();

        // The popup works out pack sizes from the package, so it comes after the manifest update.
        // The answer is stored, and later runs skip the question.
        if (YooAssetHelper.GetDownloadAssetTags() is not { } tags)
            YooAssetHelper.SetDownloadAssetTags(tags = await SelectVoiceNoSizeDownload());
        overlay.ShowSlider(true);
        overlay.ResetValue();
        initDone = true;
        await Repeat(() => DownloadTag(tags, overlay), "retry download file");
        await SettleAudioLanguage(tags);
        if (App.Platform == PlatformKind.Android)
            await Repeat(() => UnpackBuiltInFiles(overlay), "retry download file");

        MoviePathRule.PackageResolver = AssetLoader.LoadRawFilePath;
        await Frames.Next();
        fsm.ChangeState<GamePlaying>();
    }

    /// <summary>
    /// There is no delay or limit on attempts here; the pause between them is the dialog in Check.
    /// An exception from the step ends the loop and reaches the caller.
    /// </summary>
    private static async Task Repeat(Func<Task<bool>> step, string retryMessage)
    {
        while (!await step())
            EngineLog.Error(retryMessage);
    }

    private Task<bool> InitPackage(GameAssetMode mode)
    {
        var package = YooAssetHelper.OpenDefaultPackage();
        if (mode == GameAssetMode.Editor)
            return Check(package.InitializeSimulation(Environment.CurrentDirectory));
        // Main and fallback share one address, so both URLs for a file come out the same.
        var remote = new RemoteServices(Downloader.YaLoadPath!, Downloader.YaLoadPath!);
        return Check(package.Initialize(new PackageHost(new GameQueryServices(), new DefaultDeliveryQueryServices(), remote)));
    }

    /// <summary>A retry asks for the version again: one that arrived damaged names a manifest that will never exist.</summary>
    private async Task<bool> UpdateVersionAndManifest()
    {
        // Version failures are retried in here. A manifest failure returns false to the outer
        // Repeat, which starts again from this line.
        await Repeat(UpdateVersion, "retry update version");
        return await Check(Package.UpdateManifest(assetVersion, saveVersion: true, timeoutSeconds: 60));
    }

    private async Task<bool> UpdateVersion()
    {
        var operation = Package.RequestVersion(appendTimeStamp: true, timeoutSeconds: 10);
        if (!await Check(operation))
            return false;
        assetVersion = operation.PackageVersion!;
        return true;
    }

    /// <summary>
    /// Clears once per value of GameMainVer, because that value is part of the key. The mark is
    /// written only after the clearing has been awaited, so a run cut short before then clears
    /// again.
    /// </summary>
    private static async Task ClearObsoleteFilesOnce()
    {
        string key = Downloader.GameMainVer + "_Clear";
        if (Preferences.GetInt(key) == 1)
            return;
        await Package.ClearUnusedCacheFiles().ToUniTask();
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    private async Task<bool> UnpackBuiltInFiles(LoadingPopup overlay)
    {
        var unpacker = Package.CreateUnpacker(new TransferLimits(FilesAtOnce: 10, Retries: 3));
        if (unpacker.TotalCount == 0)
            return true;
        // The slider only moves forward, so without a reset it would stay at the full value left
        // by a download.
        overlay.ResetValue();
        unpacker.Begin();
        return await Check(unpacker, Utility.GetSecondProgress(value => overlay.Value = value, 0));
    }

    /// <summary>Awaits an operation. A failure is logged and shown, and gives false once the player asks for a retry.</summary>
    private async Task<bool> Check(PackageOperation operation, IProgress<float>? progress = null)
    {
        await operation.ToUniTask(progress);
        if (operation.Status == OperationStatus.Succeeded)
            return true;
        // The extra explanation goes into the log only; the dialog's texts are chosen separately
        // from the same failure.
        string trouble = BootDialogs.DataFolderTrouble(operation.Failure) is { } said ? said + " " : "";
        Log.Error("operation:" + operation.GetType().Name + " error:" + trouble + operation.Error);
        await BootDialogs.ConfirmOrQuit(BootDialogs.For(errorPopReq, operation.Failure));
        return false;
    }

    private async Task ShowWaitingTextAsync(LoadingPopup overlay)
    {
        for (int turn = 0; ; turn++)
        {
            // Waiting comes before the check, so a flag set during the delay stops the loop before
            // it writes again.
            await Frames.Delay(500);
            if (initDone || !overlay.IsAlive)
                return;
            // The remainder cycles through the four endings: turn 5 gives 5 % 4 = 1, a single dot.
            overlay.SetText(BuiltinLocStrings.GetString("BLOCS_14") + WaitingDots[turn % WaitingDots.Length]);
        }
    }

    private sealed class RemoteServices(string defaultHostServer, string fallbackHostServer) : IRemoteServices
    {
        private readonly string _defaultHostServer = defaultHostServer;
        private readonly string _fallbackHostServer = fallbackHostServer;

        public string GetMainUrl(string fileName) => _defaultHostServer + "/" + fileName;

        public string GetFallbackUrl(string fileName) => _fallbackHostServer + "/" + fileName;
    }

    /// <summary>
    /// Reports no file as delivered, which is what keeps GetDeliveredPath, which throws, from being
    /// needed.
    /// </summary>
    private sealed class DefaultDeliveryQueryServices : IDeliveryQuery
    {
        public bool IsDelivered(string packageName, string fileName) => false;

        public string GetDeliveredPath(string packageName, string fileName) => throw new NotImplementedException();
    }
}
