namespace Jex.Runtime.Animation;

/// <summary>Draws its object's skeleton on a canvas, with the skeleton's origin at the rectangle's pivot.</summary>
[Requires(typeof(SkeletonPlayer))]
public sealed class SkeletonGraphic : Graphic
{
    private readonly Mesh scratch = new();

    protected internal override void Draw(DrawList list, in Matrix4x4 toWorld, Color tint) =>
        GetComponent<SkeletonPlayer>()?.Draw(list, scratch, toWorld, DrawnMaterial, tint * Color);
}
