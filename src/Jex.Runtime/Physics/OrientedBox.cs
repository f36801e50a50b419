namespace Jex.Runtime.Physics;

/// <summary>A box in the world: its centre and the three vectors from there to the middles of its faces.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z)
{
    public Bounds Bounds => new(Center, 2 * (Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z)));

    public static OrientedBox Of(Bounds local, in Matrix4x4 toWorld) => new(
        Vector3.Transform(local.Center, toWorld),
        toWorld.X.AsVector3() * local.Extents.X,
        toWorld.Y.AsVector3() * local.Extents.Y,
        toWorld.Z.AsVector3() * local.Extents.Z);

    /// <summary>The box's front face pressed onto the x-y plane, with a depth that every flattened box shares.</summary>
    public OrientedBox Flattened() => new(Center.XY.WithZ(), X.XY.WithZ(), Y.XY.WithZ(), Vector3.UnitZ);

    /// <summary>Two boxes overlap unless a plane along two of their edges fits between them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        ReadOnlySpan<Vector3> edges = [X, Y, Z, other.X, other.Y, other.Z];
        var apart = other.Center - Center;
        for (var first = 0; first < edges.Length; first++)
        {
            for (var second = first + 1; second < edges.Length; second++)
            {
                var normal = Vector3.Cross(edges[first], edges[second]);
                if (MathF.Abs(Vector3.Dot(apart, normal)) > Reach(normal) + other.Reach(normal))
                    return false;
            }
        }
        return true;
    }

    private float Reach(Vector3 along) =>
        MathF.Abs(Vector3.Dot(X, along)) + MathF.Abs(Vector3.Dot(Y, along)) + MathF.Abs(Vector3.Dot(Z, along));
}
