namespace Jex;

/// <summary>Plays one animation of a skeleton for a developer to look at.</summary>
public class SpinePreviewer : Component
{
    public SkeletonPlayer? SkeletonAnimation;
    public string Animation = "";
    public string Event = "";

    /// <summary>The choices for <see cref="Animation"/>.</summary>
    public string[] AnimationNames() => [.. SkeletonAnimation.OrNull()?.Data?.Animations.Select(motion => motion.Name) ?? []];

    /// <summary>The choices for <see cref="Event"/>.</summary>
    public string[] Events() => [.. SkeletonAnimation.OrNull()?.Data?.EventNames.Select(name => name + " ") ?? []];

    public void Play()
    {
        SkeletonAnimation!.Skeleton.ResetBones();
        SkeletonAnimation.Tracks.Set(0, Animation, loop: true);
    }
}
