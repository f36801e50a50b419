namespace Jex.Runtime.Physics;

/// <summary>A box in space, given in its object's own units. It meets only other boxes.</summary>
public sealed class ColliderBox : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override OrientedBox Shape => OrientedBox.Of(new Bounds(Center, Size), Transform.LocalToWorld);

    /// <summary>The point of the box nearest to a point in the world; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Transform.TransformPoint(new Bounds(Center, Size).ClosestPoint(Transform.InverseTransformPoint(point)));

    public override bool Raycast(Ray ray, out float distance)
    {
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var extents = Vector3.Abs(Size) / 2;
        var leaving = float.MaxValue;
        distance = float.MinValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > extents[axis])
                    return false;
                continue;
            }

            var middle = -origin[axis] / direction[axis];
            var half = MathF.Abs(extents[axis] / direction[axis]);
            distance = MathF.Max(distance, middle - half);
            leaving = MathF.Min(leaving, middle + half);
        }
        return distance >= 0 && distance <= leaving;
    }
}
