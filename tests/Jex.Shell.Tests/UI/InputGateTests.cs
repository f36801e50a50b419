using static Jex.JexEventSystem;

namespace Jex.Shell.Tests;

public sealed class InputGateTests : UiScene
{
    private static readonly Dictionary<string, Action<JexEventSystem, CommonButton>> Setups = new()
    {
        ["defaults"] = (_, _) => { },
        ["buttons black"] = (gate, _) => gate.TryAddToTypeList<CommonButton>(ListType.Black),
        ["drags black"] = (gate, _) => gate.TryAddToTypeList<IDragReceiver>(ListType.Black),
        ["scrolls white"] = (gate, _) =>
        {
            gate.TypeList = ListType.White;
            gate.TryAddToTypeList<IScrollReceiver>(ListType.White);
        },
        ["one button white"] = (gate, button) =>
        {
            gate.EnableInstanceList = true;
            gate.TryAddButtonToInstanceList(button, ListType.White);
        },
        ["one button black"] = (gate, button) =>
        {
            (gate.EnableInstanceList, gate.InstanceList) = (true, ListType.Black);
            gate.TryAddButtonToInstanceList(button, ListType.Black);
        },
        ["nothing white, lazily"] = (gate, _) => gate.EnableInstanceList = gate.InstanceListLazyMode = true,
        ["nothing white, no exceptions"] = (gate, _) => (gate.EnableInstanceList, gate.AllowIgnoreGlobalLock) = (true, false),
    };

    private readonly List<string> arrived = [];

    public InputGateTests()
    {
        Show("""
            name: Screen
            rect: stretch
            children:
              - { name: One, rect: { position: [-400, 0] }, components: [EmptyGraphic, CommonButton] }
              - { name: Two, rect: { position: [-200, 0] }, components: [EmptyGraphic, CommonButton] }
              - { name: Free, components: [EmptyGraphic, CommonButton: { ignoreGlobalLock: true }] }
              - name: Map
                rect: { position: [300, 0] }
                components: [EmptyGraphic, EventCenter, PointerClickHandler, DragHandler, ScrollHandler]
            """);
        foreach (var button in SceneSet.FindAll<CommonButton>())
            button.SetClickAction(_ => arrived.Add(button.Name));
        Map.AddEvent<PointerClickHandler>((_, _) => arrived.Add("click"));
        Map.AddEvent<DragHandler>((_, _) => arrived.Add("drag"));
        Map.AddEvent<ScrollHandler>((_, _) => arrived.Add("scroll"));
    }

    private EventCenter Map => World.Find<EventCenter>("Map");

    [Theory]
    [InlineData("defaults", "One Two Free click drag scroll")]
    [InlineData("buttons black", "Free click drag scroll")]
    [InlineData("drags black", "One Two Free click scroll")]
    [InlineData("scrolls white", "Free scroll")]
    [InlineData("one button white", "One Free")]
    [InlineData("one button black", "Two Free click drag scroll")]
    [InlineData("nothing white, lazily", "One Two Free click drag scroll")]
    [InlineData("nothing white, no exceptions", "")]
    public void The_lists_decide_what_arrives(string setup, string expected)
    {
        Setups[setup](Gate, World.Find<CommonButton>("One"));

        foreach (var name in (string[])["One", "Two", "Free", "Map"])
            World.Click(name);
        World.Pointer.Drag(World.CentreOf("Map"), by: new(0, 200), frames: 1);
        World.Pointer.Wheel(World.CentreOf("Map"), 1);

        Assert.Equal(expected, string.Join(' ', arrived));
    }

    [Fact]
    public void A_refused_drag_leaves_a_slider_where_it_was()
    {
        var slider = Show("""
            rect: { position: [0, 200], size: [400, 40] }
            components: [EmptyGraphic, Slider: { fill: Fill }]
            children: [{ name: Fill, rect: stretch }]
            """).GetComponent<Slider>()!;
        Gate.TryAddToTypeList<IDragReceiver>(ListType.Black);

        World.Pointer.Drag(World.CentreOf(slider), by: new(100, 0));

        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void The_history_keeps_the_last_ten_clicks_and_the_dump_shows_the_lists()
    {
        World.Click("One");
        for (var i = 0; i < 10; i++)
            World.Click("Two");
        Gate.TryAddToTypeList<CommonButton>(ListType.Black);
        Gate.TryAddButtonToInstanceList(World.Find<CommonButton>("One"), ListType.White);

        const string rule = "Click History---------------";
        Assert.Equal([rule, .. Enumerable.Repeat("Canvas/Screen/Two", 10), rule, ""], GetClickHistory().Split('\n'));
        Assert.StartsWith(
            "<b>Type Black List:</b> count 1 enable \n\tCommonButton\n"
            + "<b>Instance White List:</b> count 1 total count 1 disable\nCommonButton: count 1\n\tOne\n",
            Gate.ToString());
    }

    [Theory]
    [InlineData(899, 0, 0)]
    [InlineData(901, 0, 1)]
    [InlineData(0, 901, 1)]
    public void The_first_input_after_a_long_pause_is_reported_once(int idleSeconds, int backgroundSeconds, int expected)
    {
        var reports = 0;
        Gate.OnBreakStill = () => reports++;
        World.Step(idleSeconds, seconds: 1);
        World.WallClock.Advance(backgroundSeconds);

        World.Click("Map");
        World.Click("Map");

        Assert.Equal(expected, reports);
    }

    [Theory]
    [InlineData(901, 0)]
    [InlineData(0, 901)]
    public void A_callback_set_after_a_pause_has_ended_hears_only_of_later_pauses(int idleSeconds, int backgroundSeconds)
    {
        World.Step(idleSeconds, seconds: 1);
        World.WallClock.Advance(backgroundSeconds);
        World.Click("Map");

        var reports = 0;
        Gate.OnBreakStill = () => reports++;
        World.Step(60, seconds: 1);
        World.Click("Map");
        Assert.Equal(0, reports);

        World.Step(901, seconds: 1);
        World.Click("Map");
        Assert.Equal(1, reports);
    }

    [Fact]
    public void An_overlay_passes_events_only_to_its_target_and_only_where_that_lies()
    {
        var overlay = Show("{ rect: stretch, components: [EmptyGraphic, EventPenetrater] }").GetComponent<EventPenetrater>()!;
        overlay.Target = World.Find<Transform>("Two").SceneObject;
        World.Click("One");
        World.Click("Two");

        overlay.Target = overlay.SceneObject;
        World.Click("Two");

        Assert.Equal(["Two"], arrived);
    }

    [Fact]
    public void A_handler_does_not_use_the_event_centre_of_a_parent()
    {
        World.Spawn("{ name: Pin, rect: stretch, components: [EmptyGraphic, PointerClickHandler] }", Map.Transform);
        World.Click("Pin");

        Assert.Empty(arrived);
        Assert.Equal(["Pin EventCenter is Null!"], World.Warnings);
    }

    [Fact]
    public void Each_way_of_emptying_a_list_lifts_its_ban()
    {
        const JexEventSystem.ListType Black = JexEventSystem.ListType.Black;
        var button = Show("components: [CommonButton]").GetComponent<CommonButton>()!;
        (Gate.EnableInstanceList, Gate.InstanceList) = (true, Black);
        Func<bool> banType = () => Gate.TryAddToTypeList<CommonButton>(Black);
        Func<bool> banButton = () => Gate.TryAddButtonToInstanceList(button, Black);
        (Func<bool> Ban, Action Lift)[] ways =
        [
            (banType, () => Gate.RemoveFromTypeList<CommonButton>(Black)),
            (banType, () => Gate.ClearTypeList(Black)),
            (banType, Gate.ClearAllTypeList),
            (banButton, () => Gate.RemoveButtonFromInstanceList(button, Black)),
            (banButton, () => Gate.ClearInstanceList<CommonButton>(Black)),
            (banButton, () => Gate.ClearInstanceList(Black)),
            (banButton, Gate.ClearAllInstanceList),
        ];

        Assert.All(ways, way =>
        {
            Assert.Equal((true, false), (way.Ban(), way.Ban()));
            Assert.False(Gate.CanProcessEvent<IPointerClickReceiver>(button.SceneObject));
            way.Lift();
            Assert.True(Gate.CanProcessEvent<IPointerClickReceiver>(button.SceneObject));
        });
    }

    [Fact]
    public void Every_handler_forwards_its_own_kind_of_event_in_the_order_of_the_gesture()
    {
        var handlers = typeof(EventCenter).Assembly.GetTypes().Where(type => type.BaseType == typeof(EventHandler)).ToList();
        var names = string.Join(", ", handlers.Select(type => type.Name));
        var pad = Show($"{{ name: Pad, components: [EmptyGraphic, EventCenter, {names}] }}");
        Show("{ rect: { position: [300, 0] }, components: [EmptyGraphic, EventCenter, DropHandler] }");
        List<string> heard = [];
        foreach (var center in SceneSet.FindAll<EventCenter>())
            handlers.ForEach(type => center.AddEvent(type, (_, _) => heard.Add(type.Name.Replace("Handler", ""))));

        World.Click("Pad");
        World.Pointer.Wheel(World.CentreOf(pad), 1);
        World.Pointer.Drag(World.CentreOf(pad), by: new(300, 0));
        Gate.Select(pad);
        World.PressKey(Key.Left);
        World.PressKey(Key.Return);
        World.PressKey(Key.Escape);
        Gate.Select(null);

        Assert.Equal(
            "PointerEnter PointerDown InitializePotentialDrag PointerUp PointerClick Scroll BeginDrag Drag PointerExit "
            + "Drop EndDrag Select UpdateSelected Move Submit Cancel Deselect",
            string.Join(' ', heard.Distinct()));
    }
}
