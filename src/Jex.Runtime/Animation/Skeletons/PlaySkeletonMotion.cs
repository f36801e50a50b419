namespace Jex.Runtime.Animation;

/// <summary>Makes a state of an animator play an animation of the skeleton on or below its object.</summary>
public sealed class PlaySkeletonMotion : StateBehaviour
{
    public string Animation { get; set; } = "";
    public int Track { get; set; }
    public bool Loop { get; set; } = true;

    public override void OnStateEnter(StateAnimator animator, StateInfo info) =>
        animator.GetComponentInChildren<SkeletonPlayer>(includeInactive: true)?.Tracks.Set(Track, Animation, Loop);
}
