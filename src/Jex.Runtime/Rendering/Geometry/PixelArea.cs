/*
 * Keeps the four edges of a pixel rectangle, with right and top just outside it, so that clipping
 * and containment are plain comparisons.
 */
namespace Jex.Runtime.Rendering;

/// <summary>A rectangle of whole pixels on a target, measured from its bottom left corner.</summary>
internal readonly record struct PixelArea(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelArea Of(Texture texture) => new(0, 0, texture.Width, texture.Height);

    /// <summary>
    /// Rounds edges rather than sizes, so that areas with a common edge still meet.
    /// </summary>
    public static PixelArea Round(Vector2 min, Vector2 max) =>
        new((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X), (int)MathF.Round(max.Y));

    public bool Contains(PixelArea other) =>
        other.IsEmpty || (Left <= other.Left && Bottom <= other.Bottom && Right >= other.Right && Top >= other.Top);

    /// <summary>
    /// Areas that lie apart give a negative size, which IsEmpty covers: 0 to 10 with 20 to 30 has
    /// width -10.
    /// </summary>
    public PixelArea Intersect(PixelArea other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));
}
