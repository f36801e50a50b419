namespace Jex.Runtime.Physics;

/// <summary>A 2D box, given in its object's own units. It meets only other 2D boxes, whatever their depth.</summary>
public sealed class ColliderRect : Collider
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => Sheet.Bounds;

    internal override OrientedBox Shape => Sheet.Flattened();

    private OrientedBox Sheet => OrientedBox.Of(new Bounds(Center.WithZ(), Size.WithZ()), Transform.LocalToWorld);

    public override bool Raycast(Ray ray, out float distance)
    {
        var plane = new Plane(Transform.Forward, -Vector3.Dot(Transform.Forward, Transform.Position));
        if (!ray.Hits(plane, out distance) || Transform.IsCollapsed)
            return false;
        var offset = Vector2.Abs(Transform.InverseTransformPoint(ray.At(distance)).XY - Center);
        return Vector2.LessThanOrEqualAll(offset, Vector2.Abs(Size) / 2);
    }
}
