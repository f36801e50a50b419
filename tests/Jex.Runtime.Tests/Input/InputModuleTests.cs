/*
 * Checks which pointer events reach scene objects, and in what order. The constructor spawns Card
 * on the left, with a child Art that has no receiver, and Bin on the right. It then gives their
 * recorders one common list, so that events of both objects stand in the order they were raised.
 * Tests move a mouse or finger and compare that list with entries made of the object's name and
 * the event.
 */
namespace Jex.Runtime.Tests;

public sealed class InputModuleTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> events = [];

    public InputModuleTests()
    {
        world.Spawn("""
            components: [UiCanvas, GraphicRaycaster]
            children:
              - name: Card
                rect: { position: [-300, 0], size: [200, 200] }
                components: [EmptyGraphic, EventRecorder]
                children: [{ name: Art, components: [EmptyGraphic] }]
              - { name: Bin, rect: { position: [300, 0] }, components: [EmptyGraphic, EventRecorder] }
            """);
        // Runs after the spawn, since it replaces the list that each recorder was created with.
        SceneSet.FindAll<EventRecorder>().ForEach(recorder => recorder.Events = events);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A finger leaves the screen when it lifts, so a tap ends with an exit, while the mouse stays
    /// over the card.
    /// </summary>
    [Theory]
    [InlineData(false, "Card enter, Card down, Card up, Card click 1")]
    [InlineData(true, "Card enter, Card down, Card up, Card click 1, Card exit")]
    public void A_click_or_tap_on_a_child_raises_one_set_of_events_on_the_receiver_above(bool finger, string expected)
    {
        if (finger)
            world.Pointer.Tap(world.CentreOf("Art"));
        else
            world.Click("Art");

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void Clicks_count_up_only_in_quick_succession()
    {
        world.Click("Card");
        world.Click("Card");
        world.StepSeconds(0.4f);
        world.Click("Card");

        // The first two clicks count as one series, and the pause of 0.4 seconds starts the count
        // again at 1.
        Assert.Equal(["Card click 1", "Card click 2", "Card click 1"], events.Where(entry => entry.Contains("click")));
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_drops_on_what_it_ends_over()
    {
        // Six pixels are too few to begin a drag, but the press stays alive and the next move
        // completes it.
        world.Pointer.Drag(world.CentreOf("Card"), by: new(6, 0), release: false);
        Assert.DoesNotContain("Card begin", events);

        world.Pointer.MoveTo(world.CentreOf("Bin"));
        world.Pointer.Up();
        // The card stays the target of the drag although the pointer has left it. The drop goes to
        // the object under the pointer, after the up and before the end, so Bin hears of it while
        // the drag is still open.
        Assert.Equal(
            "Card enter, Card down, Card exit, Bin enter, Card begin, Card drag, Card up, Bin drop, Card end",
            string.Join(", ", events));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_touch_or_a_lost_focus_ends_the_press_without_a_click(bool focus)
    {
        var point = world.CentreOf("Card");
        if (focus)
        {
            world.Pointer.Down(point);
            InputState.Current.QueueFocus(false);
        }
        else
        {
            world.Pointer.Touch(new Touch(0, point, TouchPhase.Began));
            InputState.Current.QueueTouch(0, TouchPhase.Cancelled, point);
        }

        // The press and what interrupts it are shown in separate frames, so two steps are needed
        // to see both. The pointer never left the card, so a normal release there would have
        // clicked.
        world.Step(2);
        Assert.Equal(["Card enter", "Card down", "Card up", "Card exit"], events);
    }

    /// <summary>
    /// The card's canvas sets no order of its own. A cover with an equal order, spawned later,
    /// takes the click, and only a lower order lets it through. A canvas drawn by a camera lies
    /// beneath even with order 9.
    /// </summary>
    [Theory]
    [InlineData("{ sortingOrder: 1 }", false)]
    [InlineData("{ sortingOrder: 0 }", false)]
    [InlineData("{ sortingOrder: -1 }", true)]
    [InlineData("{ sortingOrder: 9, mode: Camera, camera: /Eye }", true)]
    public void The_canvas_that_is_drawn_on_top_takes_the_click(string canvas, bool reachesCard)
    {
        world.Spawn($$"""
            children:
              - { name: Eye, components: [Camera] }
              - name: Cover
                components: [UiCanvas: {{canvas}}, GraphicRaycaster]
                children: [{ name: Sheet, rect: stretch, components: [EmptyGraphic] }]
            """);

        world.Click("Card");

        Assert.Equal(reachesCard, events.Contains("Card click 1"));
    }

    private sealed class EventRecorder : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver,
        IPointerUpReceiver, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver
    {
        public List<string> Events = [];

        public void OnPointerEnter(PointerEvent eventData) => Note("enter");

        public void OnPointerExit(PointerEvent eventData) => Note("exit");

        public void OnPointerDown(PointerEvent eventData) => Note("down");

        public void OnPointerUp(PointerEvent eventData) => Note("up");

        public void OnPointerClick(PointerEvent eventData) => Note($"click {eventData.ClickCount}");

        public void OnBeginDrag(PointerEvent eventData) => Note("begin");

        public void OnDrag(PointerEvent eventData) => Note("drag");

        public void OnEndDrag(PointerEvent eventData) => Note("end");

        public void OnDrop(PointerEvent eventData) => Note("drop");

        /// <summary>
        /// Name is that of the object carrying the recorder, which tells Card from Bin in the
        /// common list.
        /// </summary>
        private void Note(string what) => Events.Add($"{Name} {what}");
    }
}
