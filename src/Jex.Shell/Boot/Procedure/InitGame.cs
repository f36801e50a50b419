/*
 * Brings up the boot's services one after another and then enters SplashSwitch. OnEnter sets the
 * frame rate and starts RunAsync without waiting for it; RunAsync turns a failure of StartUpAsync
 * into a quit. Server contact is the exception, since TryFetchServerInfoAsync reports failure as
 * false and is simply repeated.
 */
using System.Globalization;

namespace Jex;

/// <summary>The first state, run once per process: prepares everything that the rest of the boot and every run rely on.</summary>
public class InitGame : FsmState<GameProcedureData>
{
    private const int MaxLipAnalyzers = 20;

    /// <summary>The console's click sequence is a short line of numbers.</summary>
    private const long ConsoleTextLimit = 64 << 10;

    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        App.KeepScreenAwake = true;
        // A 59 Hz screen gets 30 frames a second; 60 Hz and 120 Hz both get 60.
        App.TargetFrameRate = Screen.RefreshRate < 60 ? 30 : 60;
        Log.Warning($"refreshRate {App.TargetFrameRate}");
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        // A cancellation is not caught here: it ends the task, with neither a quit nor a change of
        // state.
        try
        {
            await StartUpAsync(fsm.Data);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // What fails here shipped with the app, so no retry could help, and there may be no dialog to say so.
            EngineLog.Error("The app cannot start: " + error.Message);
            App.Quit(1);
            return;
        }

        fsm.ChangeState<SplashSwitch>();
    }

    private static async Task StartUpAsync(GameProcedureData data)
    {
        // The texts come first because the dialogs look theirs up here, and the cameras precede
        // the popup because the camera root draws it.
        await BuiltinLocStrings.Init();
        BaseCameraMgr.Init();
        await SysPopup.InitAsync();
        await GameSetting.Init();

        SDKAdapter.CreateInstance();
        // The adapter exists either way, but with the SDK enabled the boot waits here until the
        // SDK reports ready.
        if (data.GameSetting.EnableSdk)
            await SDKAdapter.Instance!.Init();

        // Repeats without limit, three seconds after each failed attempt, so nothing below runs
        // before the server information is there.
        while (!await TryFetchServerInfoAsync(data.GameSetting.Prod))
            await Frames.Delay(3000);
        Downloader.Init();
        HybridCLRStarter.Instance = new HybridCLRStarter();
        await HybridCLRStarter.LoadAllAOTMetas();

        var cameras = BaseCameraMgr.Instance!;
        await cameras.LoadBlackScreen();
        cameras.ShowBlackMaskAll(true);
        cameras.ShowSplash(true);
        await LoadingPopup.InitAsync();

        await InitMediaAsync();
        // The metadata must be loaded before this state ends, since a later state loads the
        // module.
        await Frames.Until(() => HybridCLRStarter.AOTMetaLoaded);
    }

    private static async Task<bool> TryFetchServerInfoAsync(bool isProd)
    {
        try
        {
            await ServerInfo.Init(isProd);
            // With a console in the scene its sequence is part of the attempt: a failed download
            // or a part that is not a number, such as the empty one in "1,2,", makes the whole
            // attempt fail and run again.
            if (SceneSet.FindFirst<DebugConsole>() is { } console)
            {
                string url = Downloader.CdnRoot + "/console.txt";
                using var request = await Downloader.DownloadToMemory(url, ConsoleTextLimit);
                console.OpenSequence = [.. request.Text.Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
            }

            Log.Warning($"GetServerInfo succeed ver:{Downloader.GameMainVer} cver:{Downloader.ContentVer} url:{ServerInfo.Url}");
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    private static async Task InitMediaAsync()
    {
        // A missing initializer ends in RunAsync's quit, not in a retry.
        var initializer = SceneSet.FindFirst<MediaInitializer>()
            ?? throw new InvalidOperationException($"The boot scene has no {nameof(MediaInitializer)}.");
        if (!MediaLibrary.IsInitialized)
            initializer.Initialize();
        await Frames.Delay(100);
        LipLibrary.Initialize(MaxLipAnalyzers);
        await Frames.Delay(100);

        AudioFileManager.RegisterBuiltInAcf();
        foreach (var category in SoundSystem.Current.Categories)
        {
            // Puts each category's stored volume and mute into effect before any music plays.
            AudioFileManager.LoadCategoryPrefs(category.Name, out float volume, out bool mute);
            AudioFileManager.SetCategory(category.Name, volume, mute);
        }
    }
}
