/*
 * Checks the built-in story tools, a three-button dialog and a debug overlay, by clicking their
 * objects and reading their labels. Create loads a tool's template and returns its component; the
 * world is then stepped so that labels fill and closing finishes. The overlay's views take turns
 * on one switch: figures, log, menu, then none.
 */
namespace Jex.Shell.Tests;

public sealed class StoryToolTests : IDisposable
{
    private readonly TestWorld world = new();

    public StoryToolTests() => world.Spawn("components: [JexEventSystem, JexInputModule]");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_dialog_button_calls_only_its_latest_callback_and_closes(int button)
    {
        List<int> answers = [];
        var dialog = Create<SystemUiDialog3Button>("Dialog3Button");
        // These callbacks answer with negative numbers, so one left over from the first opening
        // would show up in the list.
        dialog.Open("Earlier", "a", "b", "c", () => answers.Add(-1), () => answers.Add(-2), () => answers.Add(-3));
        dialog.Open("Which?", "1", "2", "3", () => answers.Add(1), () => answers.Add(2), () => answers.Add(3));
        world.Step();
        Assert.Equal($"{button}", world.Find<Label>($"Dialog/Button{button}/Label").Text);

        world.Click($"Dialog/Button{button}");
        world.StepSeconds(0.5f);
        Assert.Equal([button], answers);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_overlay_steps_through_figures_log_and_menu()
    {
        Create<SystemUiDebugMenu>("DebugOverlay");
        DebugPrint.Log("first");
        DebugPrint.LogError(42);
        world.StepSeconds(1.5f);
        Assert.Matches("FPS: 6[01] Simple:60.00\nMem:\nSystem ", world.Find<Label>("Info/Text").Text);

        // From the figures, one click leads to the log and the next to the menu.
        world.Click("DebugOverlay/Switch");
        world.Click("DebugOverlay/Switch");
        world.Click("Menu/FrameRate");
        world.Click("Menu/FrameRate");
        world.Step();
        Assert.Equal(("FPS:120", 0), (world.Find<Label>("FrameRate/Label").Text, App.VerticalSyncCount));

        world.Click("DebugOverlay/Switch");
        Assert.Null(SceneSet.Find("Switch/View"));
        // Logged while the overlay is closed, yet listed once two clicks lead through the figures
        // to the log.
        DebugPrint.LogException(new IOException("later"));
        world.Click("DebugOverlay/Switch");
        world.Click("DebugOverlay/Switch");
        Assert.Equal("first\n\nlater\n", world.Find<Label>("Log/Text").Text);
    }

    [Fact]
    public void The_overlay_counts_the_pictures_on_the_device()
    {
        world.UseGraphics();
        Create<SystemUiDebugMenu>("DebugOverlay");
        world.Step(2);
        float before = Figure("Graphic");

        var picture = new Texture(1024, 1024);
        picture.SetPixels(new byte[1024 * 1024 * 4]);
        world.Spawn("{ rect: stretch, components: [UiCanvas, RawImage] }").GetComponent<RawImage>()!.Texture = picture;
        world.Step(2);

        // 1024 * 1024 pixels of 4 bytes are 4 MiB; the half above leaves room for small extras.
        Assert.InRange(Figure("Graphic") - before, 4, 4.5f);
        Assert.True(Figure("System") > 0 && Figure("GC") > 0 && Figure("UsedHeap") > 0);

        // Takes the number after the name, and fails unless exactly one line starts with that name
        // and a space.
        float Figure(string name) => float.Parse(
            world.Find<Label>("Info/Text").Text.Split('\n').Single(line => line.StartsWith(name + " ", StringComparison.Ordinal))
                [(name.Length + 1)..],
            System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_release_build_hides_the_overlay_unless_it_is_kept()
    {
        // The same template shows its labels in the other tests, so this one field accounts for
        // the empty scene.
        world.Spawn("{ template: builtin:Story/Tools/DebugOverlay.prefab, components: [SystemUiDebugMenu: { enabeReleaseBuild: false }] }");
        world.Step();

        Assert.Empty(SceneSet.FindAll<Graphic>());
    }

    private static T Create<T>(string name) where T : Component =>
        BuiltInResources.Load<Template>("Story/Tools/" + name).Instantiate<T>();
}
