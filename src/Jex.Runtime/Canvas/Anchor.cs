namespace Jex.Runtime.Canvas;

/// <summary>One of the nine places in a rectangle to which content can be aligned.</summary>
public enum Anchor
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

public static class Anchors
{
    /// <summary>The place as a share of the rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPivot(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
