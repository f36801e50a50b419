namespace Jex.Runtime.Canvas;

/// <summary>A scroll offset that follows a finger, coasts after a flick and springs back from beyond its ends.</summary>
internal sealed class ScrollMotion
{
    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.05f;
    private const float SpringSeconds = 0.1f;

    /// <summary>The share of a flick's speed that is left after a second.</summary>
    private const float Deceleration = 0.135f;

    /// <summary>How far the finger is beyond the end, which is further than the offset has followed it.</summary>
    private float pull;
    private float draggedThisFrame;

    public double Offset { get; set; }

    public double Max { get; set; }

    public float Velocity { get; set; }

    public bool IsHeld { get; private set; }

    public double Confine(double offset) => Scalar.Clamp(offset, 0, Max);

    public void Grab() => (IsHeld, Velocity, pull) = (true, 0, 2 * (float)(Offset - Confine(Offset)));

    public void Drag(float distance, float viewLength)
    {
        var wanted = Confine(Offset) + pull + distance;
        pull = (float)(wanted - Confine(wanted));
        var next = Confine(wanted) + ScrollRect.Resist(pull, viewLength);
        draggedThisFrame += (float)(next - Offset);
        Offset = next;
    }

    public void Release() => IsHeld = false;

    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        if (IsHeld || draggedThisFrame != 0)
            Velocity = Scalar.Lerp(Velocity, draggedThisFrame / seconds, seconds * 25);
        else
            Coast(seconds);
        draggedThisFrame = 0;
    }

    private void Coast(float seconds)
    {
        var inside = Confine(Offset);
        var overshoot = (float)(Offset - inside);
        if (MathF.Abs(overshoot) > RestingDistance)
        {
            var velocity = Vector3.UnitX * Velocity;
            Offset = inside + Vectors.SmoothDamp(Vector3.UnitX * overshoot, default, ref velocity, SpringSeconds, seconds).X;
            Velocity = velocity.X;
        }
        else if (overshoot == 0 && MathF.Abs(Velocity) > RestingSpeed)
        {
            Velocity *= MathF.Pow(Deceleration, seconds);
            Offset += Velocity * seconds;
        }
        else
        {
            (Offset, Velocity) = (inside, 0);
        }
    }
}
