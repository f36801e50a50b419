namespace Jex.Testing;

/// <summary>Queues mouse and touch events as the window does. Each call steps the frames that it takes.</summary>
public sealed class TestPointer(TestWorld world)
{
    private static InputState Input => InputState.Current;

    public void MoveTo(Vector2 position)
    {
        Input.QueueMouseMove(position);
        world.Step();
    }

    public void Down(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Input.QueueMouseButton(button, down: true, position);
        world.Step();
    }

    public void Up(MouseButton button = MouseButton.Left)
    {
        Input.QueueMouseButton(button, down: false, Input.MousePosition);
        world.Step();
    }

    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Down(position, button);
        Up(button);
    }

    /// <summary>Presses, moves in equal steps over the frames and lets go while still moving, unless told to hold on.</summary>
    public void Drag(Vector2 from, Vector2 by, int frames = 10, bool release = true)
    {
        Down(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(from + by * frame / frames);
        if (release)
            Up();
    }

    /// <summary>Turns the wheel over a point; negative notches scroll down.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        Input.QueueMouseMove(position);
        Input.QueueWheel(new Vector2(0, notches));
        world.Step();
    }

    /// <summary>Reports what the fingers do, all in one frame.</summary>
    public void Touch(params ReadOnlySpan<Touch> touches)
    {
        foreach (var touch in touches)
            Input.QueueTouch(touch.FingerId, touch.Phase, touch.Position);
        world.Step();
    }

    public void Tap(Vector2 position, int fingerId = 0)
    {
        Touch(new Touch(fingerId, position, TouchPhase.Began));
        Touch(new Touch(fingerId, position, TouchPhase.Ended));
    }

    /// <summary>Puts two fingers on either side of a point, changes their distance over the frames and lifts them.</summary>
    public void Pinch(Vector2 centre, float fromDistance, float toDistance, int frames = 10)
    {
        Report(fromDistance, TouchPhase.Began);
        for (var frame = 1; frame <= frames; frame++)
            Report(float.Lerp(fromDistance, toDistance, (float)frame / frames), TouchPhase.Moved);
        Report(toDistance, TouchPhase.Ended);

        void Report(float distance, TouchPhase phase)
        {
            var half = new Vector2(distance / 2, 0);
            Touch(new Touch(0, centre - half, phase), new Touch(1, centre + half, phase));
        }
    }
}
