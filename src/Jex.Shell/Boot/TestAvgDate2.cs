using System.Collections;

namespace Jex;

/// <summary>Starts a story test without the boot procedure, by calling a module that was built beside the project.</summary>
public class TestAvgDate2 : Component
{
    /// <summary>A hook for the test module's own use.</summary>
    public static Action<string>? CreateStoryAsset;

    public static TestAvgDate2? Instance;

    public bool TestDate;

    private static string ModulePath => Path.GetDirectoryName(App.ProjectPath) + "/HotfixDLL/Hotfix.dll";

    protected override void OnStart()
    {
        Instance = this;
        StartRoutine(StartTest());
    }

    protected override void OnDestroy() => HybridCLRStarter.Instance?.Shutdown();

    private static IEnumerator StartTest()
    {
        // The dialog is drawn by the camera root's top camera. A scene that has already bound a root keeps it, whatever
        // it is called.
        if (BaseCameraMgr.Instance is null)
            BaseCameraMgr.Init();
        yield return SysPopup.InitAsync();

        App.KeepScreenAwake = true;
        App.TargetFrameRate = 60;

        // A process loads its module once, so a new starter would have nothing to call.
        HybridCLRStarter.Instance?.Shutdown();
        var starter = HybridCLRStarter.Instance = HybridCLRStarter.Instance is { Ass: not null } holder ? holder : new();

        AudioFileManager.RegisterBuiltInAcf();
        AudioFileManager.HasOrLoadBuiltInSfxAcb(out _);
        starter.LoadDLL(ModulePath);
        starter.Start("Jex.Hotfix.TestAvgDate2Mgr", "Reset");
    }
}
