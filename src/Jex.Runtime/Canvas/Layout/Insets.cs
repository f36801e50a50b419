namespace Jex.Runtime.Canvas;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
[AuthoredData]
public record struct Insets(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The room before the content: at the left, or at the top.</summary>
    public readonly float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public readonly float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
