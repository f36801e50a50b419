namespace Jex;

/// <summary>Eases its object sideways against a drag across the screen, without leaving its bounds.</summary>
public abstract class DragPanner : Component
{
    private const float LeastSquaredDrag = 0.1f;

    /// <summary>World units for each pixel dragged.</summary>
    public float Speed;

    private protected bool isPress;
    private Vector2 mouseDown;
    private Vector3 startPos;

    /// <summary>Where the object may be.</summary>
    public Bounds Bounds { get; private set; }

    protected override void OnUpdate()
    {
        if (InputState.Current.Touches is not [var touch, ..])
            return;

        if (touch.Phase == TouchPhase.Began && AcceptsPressAt(touch.Position))
            (isPress, mouseDown, startPos) = (true, touch.Position, Transform.Position);
        if (touch.IsOver)
            isPress = false;
        if (isPress && touch.Position - mouseDown is var drag && drag.LengthSquared() >= LeastSquaredDrag)
            StepTowards(startPos - new Vector3(drag.X * Speed, 0, 0));
    }

    // The release would go unseen, and the next press, even one on the UI, would go on with this drag.
    protected override void OnDisable() => isPress = false;

    private protected virtual bool AcceptsPressAt(Vector2 screenPoint) => true;

    /// <summary>The height that a camera sees at the distance its framing body keeps.</summary>
    private protected static float ViewHeightOf(VirtualCamera camera, FramingBody body) =>
        2 * body.CameraDistance * MathF.Tan(camera.FieldOfView / 2 * Scalar.DegreesToRadians);

    private protected static FramingBody BodyOf(VirtualCamera camera) =>
        camera.Body as FramingBody ?? throw new InvalidOperationException($"{camera} has no framing body.");

    private protected void SetBounds(Bounds drawn, float viewWidth) =>
        Bounds = drawn with { Size = drawn.Size with { X = MathF.Max(drawn.Size.X - viewWidth, 0) } };

    private void StepTowards(Vector3 goal)
    {
        var current = Transform.Position;
        var next = Vector3.Lerp(current, goal, Scalar.Clamp01(Clock.DeltaTime));
        if (next.X > Bounds.Max.X || next.X < Bounds.Min.X)
            next = current with { Y = next.Y };
        if (next.Y > Bounds.Max.Y || next.Y < Bounds.Min.Y)
            next = current with { X = next.X };
        Transform.Position = next;
    }
}
