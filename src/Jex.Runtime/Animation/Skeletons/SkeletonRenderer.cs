/*
 * Has the SkeletonPlayer beside it draw its slots in the world, or draws nothing while that has no
 * data.
 */
namespace Jex.Runtime.Animation;

/// <summary>Draws its object's skeleton in the world.</summary>
[Requires(typeof(SkeletonPlayer))]
public sealed class SkeletonRenderer : Renderer
{
    private readonly Mesh scratch = new();

    public override void Draw(DrawList list)
    {
        if (GetComponent<SkeletonPlayer>() is { Data: { } data } player)
        {
            // Pixels become units before the object's transform applies: at 100 per unit, 250
            // pixels make 2.5.
            var toWorld = Matrix4x4.CreateScale(1 / data.PixelsPerUnit) * Transform.LocalToWorld;
            player.Draw(list, scratch, toWorld, SharedMaterial, Color.White);
        }
    }
}
