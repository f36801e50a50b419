/*
 * Checks how the start scene finds and runs the module, twice as a separate app whose output is
 * read, and once inside the test's process, where a module is already loaded. Start points the app
 * at a temporary project folder, so a test decides by what it writes there whether a module is
 * found.
 */
namespace Jex.App.Tests;

public sealed class TestStarterTests : IDisposable
{
    private readonly TempFolder work = new();

    public void Dispose() => work.Dispose();

    [Fact]
    public void The_start_scene_runs_the_module_that_was_built_beside_the_project()
    {
        var module = File.ReadAllBytes(PublishedGame.SampleModule);
        work.Write("project/HotfixDLL/Hotfix.dll", module);
        using var app = Start();

        // The hash is of the very bytes written above, so it tells that this module was loaded.
        app.WaitForOutput("hybirdclr meta loaded " + Utility.BytesMD5(module));

        // Only the module opens the dialog, whose confirm button is the one golden thing on the screen.
        app.WaitForPicture(picture => picture.Count(pixel => pixel is { R: > 0.8f, G: > 0.6f, B: < 0.6f }) > 5000);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_missing_module_is_reported()
    {
        using var app = Start();
        app.WaitForOutput("hybirdclr load dll fail");
    }

    [Fact]
    public void A_second_start_calls_the_module_that_the_process_already_holds()
    {
        using var game = SampleGame.AtMenu();
        var holder = HybridCLRStarter.Instance;

        new SceneObject("TestStarter").AddComponent<TestAvgDate2>();
        game.WaitUntil(() => SceneSet.FindAll<Label>().Exists(label => label.Text == "Test module"));

        Assert.Same(holder, HybridCLRStarter.Instance);
        Assert.Empty(game.World.Errors);
    }

    /// <summary>
    /// The project argument names the Assets folder, while the module lies in HotfixDLL beside it.
    /// </summary>
    private RunningApp Start() =>
        new("--scene", Path.Combine(Repository.Shipped, "TestAvgDate2.scene"), "--project", work.PathOf("project/Assets"));
}
