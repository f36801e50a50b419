namespace Jex;

/// <summary>Tears down everything that belongs to a run, then starts the next one at the splash.</summary>
public class GameDestroy : FsmState<GameProcedureData>
{
    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        NewCheat.Shutdown();
        BaseCameraMgr.Instance!.ShowBlackMaskAll(true);
        Tweens.KillAll();
        LoadingPopup.DestroyLoading();
        var overlay = LoadingPopup.Get()!;
        MediaLibrary.StopAll();

        // The game logic's faults must not keep the player from the next run.
        FrameLoop.Guard(() => HybridCLRStarter.Instance!.Start("Jex.Hotfix.SingletonBase", "GameEnd"));
        FrameLoop.Guard(CancellationTokenMgr.Reset);
        HybridCLRStarter.Instance!.Shutdown();

        var sheets = AudioFileManager.UnLoadAllCueSheetAcb();
        if (fsm.Data.HfScene is { IsLoaded: true } scene)
        {
            await Frames.Next();
            SceneSet.Unload(scene);
            overlay.SetValue(1, 0.2f);
        }

        await Frames.Until(sheets.IsCompleted);
        await Frames.While(() => MediaLibrary.IsStopping);
        await ReleaseAssetsAsync();
        RedDotManager.Reset();
        LoadingPopup.Release(overlay);

        // By now the device has deleted what the run let go.
        await Frames.Next();
        NativeHeap.GiveBackFreePages();
        fsm.ChangeState<SplashSwitch>();
    }

    private static async Task ReleaseAssetsAsync()
    {
        AssetLoader.DestroyAll();
        while (!AssetLoader.CheckLoading())
        {
            Log.Warning("wait asset loading");
            await Frames.Next();
        }

        PackageManager.Destroy();
        BuiltInResources.UnloadUnused(LoadingPopup.HeldAssets);
    }
}
