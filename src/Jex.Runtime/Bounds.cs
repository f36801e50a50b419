namespace Jex.Runtime;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The point of the box nearest to the given one, which is that point itself when it is inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) =>
        Vector3.Clamp(point, Center - Vector3.Abs(Extents), Center + Vector3.Abs(Extents));

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);
}
