namespace Jex.Runtime.Rendering;

/// <summary>A half line from a point along a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Finds how far along the ray it meets a plane; false when it runs beside it or away from it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(plane.Normal, Direction);
        bool parallel = MathF.Abs(approach) < 1e-7f;
        distance = parallel ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return !parallel && distance >= 0;
    }
}
