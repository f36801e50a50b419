namespace Jex.Hotfix;

/// <summary>The entry that the test starter calls by name, in place of <see cref="GameMgr"/> and without a download.</summary>
public static class TestAvgDate2Mgr
{
    /// <summary>Reports which build of the module the starter has loaded. Put the code to try out here.</summary>
    public static void Reset() => ReportAsync().Forget();

    private static async Task ReportAsync()
    {
        await SysPopup.Instance.ShowAsync(new("Test module", $"Running build {HybridCLRStarter.LoadedDllHash}.", "Quit"));
        App.Quit();
    }
}
