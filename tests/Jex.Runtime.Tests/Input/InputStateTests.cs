/*
 * Queues raw mouse, touch, key and focus input and checks how InputState spreads it over frames.
 * World steps move the queue on, so that a press and release arriving together can still be seen
 * one after the other.
 */
namespace Jex.Runtime.Tests;

public sealed class InputStateTests : IDisposable
{
    private readonly TestWorld world = new();

    private static InputState Input => InputState.Current;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_click_that_arrives_whole_is_shown_over_two_frames_at_its_own_place()
    {
        Input.QueueMouseButton(MouseButton.Left, down: true, new(10, 20));
        Input.QueueMouseButton(MouseButton.Left, down: false, new(10, 20));
        // The move is queued behind the click, so the press and release must still report (10,
        // 20), and the new position shows only once both are done.
        Input.QueueMouseMove(new(500, 500));

        world.Step();
        Assert.True(Input.WentDown(MouseButton.Left));
        Assert.Equal([new Touch(Touch.MouseId, new(10, 20), TouchPhase.Began)], Input.Touches);
        Assert.Equal(0, Input.FingerCount);

        world.Step();
        Assert.True(Input.WentUp(MouseButton.Left));
        Assert.Equal([new Touch(Touch.MouseId, new(10, 20), TouchPhase.Ended)], Input.Touches);

        world.Step();
        Assert.Empty(Input.Touches);
        Assert.Equal(new(500, 500), Input.MousePosition);
    }

    [Fact]
    public void A_finger_shows_each_phase_for_a_frame()
    {
        Input.QueueTouch(7, TouchPhase.Began, new(1, 1));
        Input.QueueTouch(7, TouchPhase.Moved, new(2, 2));
        List<TouchPhase> phases = [];
        for (var frame = 0; frame < 5; frame++)
        {
            // Nothing is queued for frame 2, so the finger rests there as Stationary. After the
            // end in frame 3, frame 4 must add no phase at all.
            if (frame == 3)
                Input.QueueTouch(7, TouchPhase.Ended, new(2, 2));
            world.Step();
            phases.AddRange(Input.Touches.Select(touch => touch.Phase));
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }

    [Fact]
    public void A_short_key_press_is_seen_and_losing_the_focus_releases_what_is_held()
    {
        // Control is never released here, so it is what the loss of focus has to let go.
        Input.QueueKey(Key.LeftControl, down: true);
        Input.QueueKey(Key.Return, down: true);
        Input.QueueKey(Key.Return, down: false);
        world.Step();
        Assert.True(Input.WentDown(Key.Return));

        Input.QueueFocus(false);
        world.Step(2);
        Assert.False(Input.AnyHeld);
    }
}
