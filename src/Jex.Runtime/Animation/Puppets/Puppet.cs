namespace Jex.Runtime.Animation;

/// <summary>A rigged 2D model: a skeleton on the same object, sorted and faded as a whole.</summary>
[Requires(typeof(SkeletonPlayer))]
public sealed class Puppet : Component
{
    /// <summary>Tracks above those that body motions use.</summary>
    internal const int ExpressionTrack = 8, MouthTrack = 9;

    /// <summary>The order of the model's renderer. On a canvas the hierarchy decides instead.</summary>
    public int SortingOrder
    {
        get => GetComponent<SkeletonRenderer>()?.SortingOrder ?? 0;
        set => GetComponent<SkeletonRenderer>()?.SortingOrder = value;
    }

    public float Opacity
    {
        get => Skeleton.Color.A;
        set => Skeleton.Color = Skeleton.Color.WithAlpha(value);
    }

    private Skeleton Skeleton => GetOrAddComponent<SkeletonPlayer>().Skeleton;
}
