/*
 * Checks the cheat panel, which a key or three fingers open and close, and the immediate-mode
 * buttons of CheatUtil. The constructor spawns the event system and input module that clicks need,
 * and NewCheat.Init has to run before views are added or the panel is looked up. The panel asks a
 * callback for the current view, so the tests switch views by assigning the local variable the
 * callback captures.
 */
namespace Jex.Shell.Tests;

public sealed class CheatTests : IDisposable
{
    private readonly TestWorld world = new();

    public CheatTests() => world.Spawn("components: [JexEventSystem, JexInputModule]");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_key_and_three_fingers_toggle_the_entries_of_the_current_view()
    {
        var calls = new List<string>();
        string view = "Unknown";
        NewCheat.Init();
        NewCheat.SetGetNowViewFunc(() => view);
        NewCheat.AddCheatView("Shop",
        [
            new() { Name = "Gold", ClickAction = async _ => calls.Add("click") },
            new() { Name = "Free", ToggleAction = on => calls.Add($"free {on}") },
        ]);
        var content = world.Find<Transform>("NewCheat/Panel/Content");

        // A press counts only when enough frames have passed since the last one, even if that one
        // found no entries. The press right after the switch to Shop therefore changes nothing,
        // and the one 51 frames later opens the list.
        world.Step(51);
        world.PressKey(Key.BackQuote);
        view = "Shop";
        world.PressKey(Key.BackQuote);
        // The first child stays in the content, so a count of 1 means no entries; the two cheats
        // later appear as children 1 and 2.
        Assert.Equal(1, content.ChildCount);

        world.Step(51);
        world.PressKey(Key.BackQuote);
        world.Pointer.Click(world.CentreOf(content.GetChild(1).Find("Btn")!));
        world.Pointer.Click(world.CentreOf(content.GetChild(2).Find("Toggle")!));
        world.Step(51);
        // Sorting makes the check independent of the order in which the two callbacks ran.
        Assert.Equal(["click", "free True"], calls.Order());
        Assert.False(content.GetChild(1).Find("Toggle")!.SceneObject.ActiveSelf);

        // The three touches are queued before the next step, so they are down together when the
        // panel looks; the list is open and has to close.
        for (int finger = 0; finger < 3; finger++)
            InputState.Current.QueueTouch(finger, TouchPhase.Began, new(100 * finger, 10));
        world.Step(2);
        Assert.Equal(1, content.ChildCount);
    }

    [Theory]
    [InlineData("top-left")]
    [InlineData("top-right")]
    [InlineData("bottom-left")]
    [InlineData("bottom")]
    public void The_panel_leaves_the_screens_controls_uncovered_and_a_view_without_entries_opens_none(string place)
    {
        var clicks = 0;
        string view = "Empty";
        NewCheat.Init();
        NewCheat.SetGetNowViewFunc(() => view);
        // This view is registered with an empty list, unlike one that was never added, and must
        // leave the canvas disabled as well.
        NewCheat.AddCheatView("Empty", []);
        NewCheat.AddCheatView("Shop", [new() { Name = "Gold", ToggleAction = _ => { } }]);
        var canvas = world.Spawn("{ name: Screen, components: [UiCanvas, GraphicRaycaster] }").Transform;
        var back = world.Spawn($"{{ name: Back, rect: {{ anchor: {place}, size: [160, 60] }}, components: [EmptyGraphic, CommonButton] }}", canvas);
        back.GetComponent<CommonButton>()!.SetClickAction(_ => clicks++);
        var panel = world.Find<UiCanvas>("NewCheat");

        world.Step(51);
        world.PressKey(Key.BackQuote);
        Assert.False(panel.Enabled);

        view = "Shop";
        world.Step(51);
        world.PressKey(Key.BackQuote);
        Assert.True(panel.Enabled);
        world.Pointer.Click(world.CentreOf(back));
        world.Step();
        // Exactly one click shows that the open panel neither covers the button nor passes the
        // click on twice.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Immediate_buttons_wrap_on_the_grid_take_clicks_and_go_when_no_longer_drawn()
    {
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        world.Step(2);

        // The sixth cell starts the second row.
        var sixth = new Vector2(100 + 55, 720 - (100 + 40 + 15));
        // The point is (155, 565). Immediate-mode rows count down from the top, the pointer counts
        // up from the bottom, hence the subtraction from the height of 720.
        world.Pointer.Click(sixth);
        grid.Enabled = false;
        world.Step();

        Assert.Equal([6], grid.Clicked);
        Assert.Empty(SceneSet.FindAll<Button>());
    }

    /// <summary>
    /// Draws six buttons on each update. Button returns true on the frame of its click, so a click
    /// adds its number once.
    /// </summary>
    private sealed class Grid : Component
    {
        public List<int> Clicked { get; } = [];

        protected override void OnUpdate()
        {
            CheatUtil.AutoScaling();
            CheatUtil.PointToStart();
            CheatUtil.DrawCheatList([1, 2, 3, 4, 5, 6], (item, area) =>
            {
                if (ImmediateGui.Button(area, $"{item}", CheatUtil.GetGUIButtonStyle()))
                    Clicked.Add(item);
            });
        }
    }
}
