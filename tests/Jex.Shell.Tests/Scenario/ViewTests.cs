/*
 * Checks the order of a view's messages and the state it is left in as it opens, closes and goes
 * back, with and without a fade. A diary component beside the view notes the messages, and the
 * tests compare that list, in places together with the canvas group's values. The last test runs a
 * whole story under the main game view, to follow its buttons and its closing.
 */
namespace Jex.Shell.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// Starts inactive, so the diary stays empty until a test opens the view.
    /// </summary>
    private const string Fading =
        "{ active: false, components: [UguiView, UguiViewTransitionCrossFade: { time: 0.5 }, ViewDiary] }";

    [Fact]
    public void A_view_fades_open_and_back_to_the_one_before()
    {
        using var world = new TestWorld();
        var (menu, page) = (Spawn(world, Fading), Spawn(world, Fading));
        page.Open(menu);
        // 15 frames of 1/60 s are 0.25 s, half the fade, during which the view takes no input.
        world.Step(15);
        Assert.Equal(0.5, page.CanvasGroup.Alpha, 1);
        Assert.False(page.CanvasGroup.Interactable);

        world.StepSeconds(0.5f);
        page.Back();
        // Closing again while the fade runs adds a second OnBeginClose but no second OnClose.
        page.Close();
        world.StepSeconds(0.6f);
        Assert.Equal(["OnOpen", "OnEndOpen", "OnBeginClose", "OnBeginClose", "OnClose"], DiaryOf(page));
        Assert.Equal((false, 0, true), (page.SceneObject.ActiveSelf, page.CanvasGroup.Alpha, page.CanvasGroup.Interactable));
        Assert.Equal((true, 1), (menu.SceneObject.ActiveSelf, menu.CanvasGroup.Alpha));
    }

    [Fact]
    public void Reopening_finishes_the_close_first_and_closing_cuts_the_opening_short()
    {
        using var world = new TestWorld();
        var view = Spawn(world, Fading);
        view.Open();
        // Closed before a frame has passed, so the first opening never gets its OnEndOpen.
        view.Close();
        world.Step(5);
        // Five frames into a fade of 0.5 s the view is still closing, and OnClose has to come
        // before the second OnOpen.
        view.ToggleOpen(true);
        world.StepSeconds(1);

        Assert.Equal(["OnOpen", "OnBeginClose", "OnClose", "OnOpen", "OnEndOpen"], DiaryOf(view));
        Assert.Equal((1, true), (view.CanvasGroup.Alpha, view.CanvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void Without_transitions_a_view_opens_and_closes_within_the_call()
    {
        using var world = new TestWorld();
        var view = Spawn(world, "{ active: false, components: [UguiView, ViewDiary] }");
        // Closing a view that is not open notes nothing, and Back without an earlier view just
        // closes.
        view.Close();
        view.Open();
        view.Back();

        Assert.Equal(["OnOpen", "OnEndOpen", "OnBeginClose", "OnClose"], DiaryOf(view));
    }

    [Fact]
    public void The_main_game_view_shows_its_buttons_while_the_story_runs_and_closes_after_it()
    {
        using var story = new TestStory("Text=One");
        var views = story.World.Spawn("""
            components: [VorlaUguiMainGameMgr]
            children:
              - name: Main
                active: false
                components: [StartedMainGame: { buttons: Buttons }, UguiViewTransitionCrossFade: { time: 0.5 }]
                children: [name: Buttons]
            """).GetComponent<VorlaUguiMainGameMgr>()!;
        views.Init();
        // A second Init throws, and the views that the first one registered by object name stay
        // usable.
        Assert.Throws<ArgumentException>(views.Init);
        var view = views.VorlaUguiMainGameDic["Main"];
        story.Start();
        view.OpenStartLabel("Start");
        story.RunToStop();
        Assert.True(view.buttons!.SceneObject.ActiveSelf);

        story.Engine.UiManager!.Status = AdvUiManager.UiStatus.Backlog;
        story.World.Step();
        Assert.False(view.buttons.SceneObject.ActiveSelf);

        story.Engine.UiManager.Status = AdvUiManager.UiStatus.Default;
        story.ReadToEnd();
        // Set only after the story's end, so finding it off below shows that it was cleared on the
        // way out. The 0.7 s outlast the fade of 0.5 s.
        story.Engine.Config.IsSkip = true;
        story.World.Step(5);
        AdvEngineTokenMgr.Reset();
        story.World.StepSeconds(0.7f);
        Assert.Equal((false, false), (view.SceneObject.ActiveSelf, story.Engine.Config.IsSkip));
    }

    private static UguiView Spawn(TestWorld world, string yaml) => world.Spawn(yaml).GetComponent<UguiView>()!;

    private static List<string> DiaryOf(UguiView view) => view.GetComponent<ViewDiary>()!.Entries;

    private sealed class StartedMainGame : VorlaUguiMainGame
    {
        /// <summary>
        /// With the StartLabel boot type the view counts as initialised from its opening; the test
        /// has started the engine itself by then.
        /// </summary>
        private void OnOpen() => isInit = bootType == BootType.StartLabel;
    }

    private sealed class ViewDiary : Component
    {
        public List<string> Entries { get; } = [];

        /// <summary>
        /// These handlers are private and reached by name, so a renamed one would silently leave
        /// its entry out.
        /// </summary>
        private void OnOpen() => Entries.Add("OnOpen");
        private void OnEndOpen() => Entries.Add("OnEndOpen");
        private void OnBeginClose() => Entries.Add("OnBeginClose");
        private void OnClose() => Entries.Add("OnClose");
    }
}
