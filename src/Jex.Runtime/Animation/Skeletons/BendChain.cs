namespace Jex.Runtime.Animation;

/// <summary>The bones that carry a picture, from its fixed end to its tip; shares every point out between two of them.</summary>
/// <param name="softness">How far a bend reaches to each side of a joint, as a share of the length of the bone before.</param>
internal sealed class BendChain(int[] chain, IReadOnlyList<Bone> bones, float softness)
{
    public bool IsRigid => chain.Length == 1;

    public (int First, int Second, float ShareOfSecond) WeightsAt(Vector2 point)
    {
        var weights = (First: chain[0], Second: chain[0], ShareOfSecond: 0f);
        for (var i = 1; i < chain.Length; i++)
        {
            var joint = bones[chain[i]].Joint;
            var along = joint - bones[chain[i - 1]].Joint;
            var beyondJoint = Vector2.Dot(point - joint, along) / MathF.Max(along.LengthSquared(), 1);
            var share = Ease.InOutSine.Apply(0.5f + beyondJoint / MathF.Max(2 * softness, 0.001f));

            // Where the bends of two joints overlap, the nearer joint decides.
            if (i > 1 && share <= 1 - weights.ShareOfSecond)
                break;
            weights = (chain[i - 1], chain[i], share);
        }
        return weights;
    }
}
