/// <summary>Replays a skill, its timeline and its skeleton animation together, whenever the space key is released.</summary>
public class SimpleSkillTester : Component
{
    public SkeletonPlayer? SkeletonAnimation;
    public string AnimationName = "";

    private TimelineDirector? _director;

    public bool ApplicationPlaying => FrameLoop.Running is not null;

    public void Play()
    {
        if (!_director.Exists())
            return;
        _director.Time = 0;
        _director.Play();

        if (!SkeletonAnimation.Exists())
            return;
        SkeletonAnimation.Tracks.Clear(0);
        SkeletonAnimation.Skeleton.ResetPose();
        SkeletonAnimation.Tracks.Set(0, AnimationName, loop: false);
    }

    protected override void OnStart() => _director = GetComponent<TimelineDirector>();

    protected override void OnUpdate()
    {
        if (InputState.Current.WentUp(Key.Space))
            Play();
    }
}
