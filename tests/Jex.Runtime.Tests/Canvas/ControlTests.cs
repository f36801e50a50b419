/*
 * Drives buttons, scroll lists, a slider and toggles by simulated pointer and keys, then checks
 * the values and geometry they end with. The test class starts from a scene loaded from
 * Ui/Controls, and its constructor hooks the Buy button so that clicks counts what gets through.
 * Input goes through the world, and StepSeconds runs the time that fades, coasting and springs
 * need.
 */
namespace Jex.Runtime.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestWorld world = TestWorld.Load("Ui/Controls");
    private int clicks;

    public ControlTests() => world.Find<Button>("Buy").Clicked.AddListener(() => clicks++);

    private ScrollRect List => world.Find<ScrollRect>("List");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_button_darkens_while_pressed_and_clicks_only_when_it_may()
    {
        world.Pointer.Down(world.CentreOf("Buy"));
        world.StepSeconds(0.2f);
        Assert.Equal(world.Find<Button>("Buy").PressedTint, world.Find<Image>("Buy").Tint);
        world.Pointer.Up();
        Assert.Equal(1, clicks);

        // The count has to stay at 1 through both tries: a right click, then an ordinary click
        // while the Controls group is not interactable.
        world.Pointer.Click(world.CentreOf("Buy"), MouseButton.Right);
        world.Find<CanvasGroup>("Controls").Interactable = false;
        world.Click("Buy");
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void Dragging_from_a_button_scrolls_the_list_under_the_pointer_without_clicking(int width, int height)
    {
        Screen.Resize(width, height);
        world.Pointer.Drag(from: world.CentreOf("Buy"), by: new(0, height / 4f), release: false);
        // A quarter of the height is 180 pixels at 720 but 90 at 360. Both must move the content
        // by 180 units, so the drag has to be converted by the canvas scale.
        Assert.Equal(180, List.Position.Y, 0.1f);

        world.Pointer.Up();
        world.StepSeconds(4);
        Assert.InRange(List.Position.Y, 400, 1200);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Content_pulled_past_its_edge_resists_and_springs_back()
    {
        world.Pointer.Drag(world.CentreOf("List"), by: new(50, -200), release: false);
        Assert.InRange(List.Position.Y, -150, -30);

        world.Pointer.Up();
        world.StepSeconds(1);
        // Both axes are compared, because the pull also went 50 sideways.
        Assert.Equal(Vector2.Zero, List.Position, (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void The_wheel_and_the_scrollbar_move_the_list_and_the_bar_follows_it()
    {
        var bar = world.Find<Scrollbar>("Bar");
        Assert.Equal((1, 0.25f), (bar.Value, bar.Size));

        world.Pointer.Wheel(world.CentreOf("List"), -100);
        Assert.Equal(1200, List.Position.Y, 0.1f);
        Assert.Equal(0, bar.Value);

        // The handle is grabbed off its middle. Moving it 150 must bring the list from 1200 back
        // to 600, 4 units for each one of the handle.
        world.Pointer.Drag(world.PointOn(bar.Handle!, new(0.5f, 0.2f)), by: new(0, 150));
        Assert.Equal(600, List.Position.Y, 0.1f);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_follows_a_drag_past_its_end_and_steps_by_key()
    {
        var slider = world.Find<Slider>("Volume");
        List<float> values = [];
        slider.ValueChanged.AddListener(values.Add);

        // The press at 0.31 lands on 3, the drag past the end stops at 10, and the key steps back
        // to 9. With one frame the drag is a single jump, so no values between 3 and 10 are
        // reported.
        world.Pointer.Drag(world.PointOn(slider, new(0.31f, 0.5f)), by: new(400, 0), frames: 1);
        world.PressKey(Key.Left);

        Assert.Equal([3, 10, 9], values);
        Assert.Equal(360, slider.Fill!.Rect.Width, 0.1f);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_by_click_and_by_key()
    {
        var (a, b) = (world.Find<Toggle>("A"), world.Find<Toggle>("B"));
        world.Click("A");
        Assert.Equal((true, false), (a.IsOn, b.IsOn));

        world.PressKey(Key.Right);
        world.PressKey(Key.Return);
        world.StepSeconds(0.2f);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.Equal((0, 1), (a.Checkmark!.Tint.A, b.Checkmark!.Tint.A));
    }

    [Fact]
    public void A_sideways_list_follows_the_wheel_and_the_arrow_keys_on_its_bar()
    {
        var strip = world.Spawn("""
            rect: { size: [100, 50] }
            components: [EmptyGraphic, ScrollRect: { content: Content, vertical: false, horizontalScrollbar: Bar }]
            children:
              - { name: Content, rect: { anchor: left, size: [700, 50] } }
              - { name: Bar, components: [Scrollbar] }
            """, world.Find<Transform>("Controls")).GetComponent<ScrollRect>()!;
        // Content 700 wide in a view of 100 leaves 600 to scroll, so a half is -300. The wheel
        // notch and the key add 120 between them, and 420 / 600 = 0.7.
        strip.HorizontalNormalizedPosition = 0.5f;

        world.Pointer.Wheel(world.CentreOf(strip), -1);
        strip.HorizontalScrollbar!.Select();
        world.PressKey(Key.Right);

        Assert.Equal(-420, strip.Position.X, 0.01f);
        Assert.Equal(0.7f, strip.HorizontalNormalizedPosition, 0.001f);
    }
}
