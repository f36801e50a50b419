/*
 * Checks what the Escape key does at each depth of the game: over a story, in it, in the chapter
 * list, in the settings, under a dialog and on the menu. One press must undo one layer only, so
 * each press is followed by a check of what closed and what stayed. Waits between presses let the
 * screen reach its next state.
 */
namespace Jex.App.Tests;

public sealed class EscapeTests : IDisposable
{
    private readonly SampleGame game = SampleGame.AtMenu();

    private TestWorld World => game.World;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("Log")]
    [InlineData("Hide")]
    public void Escape_closes_what_covers_a_story_then_leaves_it_for_the_list_and_then_the_menu(string covering)
    {
        game.Open("Story");
        game.WaitUntil(() => SceneSet.Find("Chapters") is not null);
        // The engine's object can be inactive while the list shows, as the check after leaving the
        // story confirms, so the search includes inactive ones.
        var engine = SceneSet.FindFirst<AdvEngine>(includeInactive: true)!;
        var endings = 0;
        engine.StoryEnd += () => endings++;
        game.Press("Chapters/Chapter1");
        // Clicks on each pass move the story along until its first message window shows.
        game.WaitUntil(() =>
        {
            World.Pointer.Click(new(640, 400));
            World.Step(seconds: 0.2f);
            return engine.UiManager!.IsShowingMessageWindow;
        });

        if (covering.Length > 0)
        {
            game.Press("Bar/Tab");
            game.Press("Bar/Group/" + covering);
            // Escape must meet a story that is really covered, or it would leave the story
            // instead.
            game.WaitUntil(() => engine.UiManager!.Status != AdvUiManager.UiStatus.Default);
            World.PressKey(Key.Escape);
            World.Step(5);
            // Zero endings shows that the first Escape removed only the cover; the next one brings
            // the count to 1.
            Assert.Equal((AdvUiManager.UiStatus.Default, 0), (engine.UiManager!.Status, endings));
        }

        World.PressKey(Key.Escape);
        game.WaitUntil(() => SceneSet.Find("Chapters/Chapter1") is not null);
        Assert.Equal(1, endings);
        Assert.False(engine.SceneObject.ActiveInHierarchy);

        World.StepSeconds(0.5f);
        World.PressKey(Key.Escape);
        game.WaitForMenu();
        Assert.Empty(World.Errors);
    }

    [Fact]
    public void Escape_closes_the_settings_and_does_nothing_on_the_menu_or_while_a_dialog_asks()
    {
        game.Press("TitleMenu/Settings");
        game.WaitUntil(() => SceneSet.Find("SettingsPopup") is not null);
        World.StepSeconds(0.5f);
        game.Press("SettingsPopup/Panel/Languages/Ja");
        // The dialog must already take input, or an ignored Escape would prove nothing.
        game.WaitUntil(() => SceneSet.Find("SysPopup")?.GetComponent<CanvasGroup>() is { Interactable: true });
        World.PressKey(Key.Escape);
        World.StepSeconds(1);
        Assert.NotNull(SceneSet.Find("SysPopup"));
        Assert.NotNull(SceneSet.Find("SettingsPopup"));

        World.Pointer.Click(World.CentreOf("SysPopup/Panel/Buttons/Cancel"));
        game.WaitUntil(() => SceneSet.Find("SysPopup") is null);
        World.PressKey(Key.Escape);
        game.WaitUntil(() => SceneSet.Find("SettingsPopup") is null);

        World.PressKey(Key.Escape);
        // A whole second gives a wrong exit time to happen before the checks.
        World.StepSeconds(1);
        Assert.NotNull(SceneSet.Find("TitleMenu/Settings"));
        Assert.Null(game.ExitCode);
        Assert.Empty(World.Errors);
    }
}
