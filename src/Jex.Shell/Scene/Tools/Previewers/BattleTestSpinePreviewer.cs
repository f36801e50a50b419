namespace Jex.Editor;

/// <summary>Puts one of a skeleton's battle animations on a timeline of its own, to be played or scrubbed.</summary>
public class BattleTestSpinePreviewer : Component
{
    public static readonly string[] AnimNames =
        ["attack", "skill1", "skill1_2", "skill2", "skill2_2", "ult", "ult_2", "cast_long", "cast_ult"];

    public string Anim = "";
    public TimelineDirector Director = null!;

    private SkeletonPlayer spine = null!;
    private SkeletonTrack spineTrack = null!;
    private TrackClip clip = null!;
    private PlaySkeleton spineClip = null!;

    public void Init(SkeletonPlayer sa)
    {
        spine = sa;
        Director = SceneObject.AddComponent<TimelineDirector>();
        Director.Timeline = new Timeline();
        Anim = AnimNames[0];

        spineTrack = Director.Timeline.CreateTrack<SkeletonTrack>("preview");
        clip = spineTrack.CreateClip(spineClip = new PlaySkeleton());
        Director.Bind(spineTrack, spine);
        Director.PlayOnEnable = false;
        Director.Played += _ => spine.Tracks.ClearAll();
        ResetTimeline();
    }

    public void OnAnimNameChange() => ResetTimeline();

    /// <summary>Makes the clip play <see cref="Anim"/>. It keeps its animation when the skeleton has none of that name.</summary>
    public void ResetTimeline()
    {
        if (spine.Skeleton.Data.FindAnimation(Anim) is not { } motion)
        {
            EngineLog.Error(Anim + " not found");
            return;
        }

        (spineClip.Animation, spineClip.Loop, spineClip.Mix, spineClip.MixOut) = (Anim, false, 0, 0);
        (clip.Name, clip.Start, clip.Duration) = (Anim, 0, motion.Duration);
    }
}
