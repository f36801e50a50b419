namespace Jex.Runtime.Physics;

/// <summary>
/// A shape that moves with its transform, that rays can hit and whose overlaps are reported. Nothing is pushed.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>Whether an overlap counts as a trigger; one between two other colliders counts as a collision.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Marks a part of the scenery: two static colliders take no notice of each other.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The upright box around the shape, in world space.</summary>
    public virtual Bounds Bounds => Shape.Bounds;

    internal abstract OrientedBox Shape { get; }

    /// <summary>Finds how far along the ray it first meets the shape. A ray that starts inside meets nothing.</summary>
    public abstract bool Raycast(Ray ray, out float distance);

    protected override void OnEnable() => ColliderSystem.Current.Colliders.Add(this);

    protected override void OnDisable() => ColliderSystem.Current.Colliders.Remove(this);
}
