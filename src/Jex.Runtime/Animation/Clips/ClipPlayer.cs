namespace Jex.Runtime.Animation;

/// <summary>Plays clips on its object by name, one at a time. What a clip has set stays when it ends.</summary>
public sealed class ClipPlayer : AnimatedComponent
{
    [Authored]
    private List<MotionClip> clips = [];

    private ClipPlayback? playback;
    private PoseMixer? mixer;

    /// <summary>Plays the first clip whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing, or last played.</summary>
    public MotionClip? Clip => playback?.Clip;

    /// <summary>Seconds of the clip played, counting every pass. Seeking shows the pose there at once, as starting does.</summary>
    public float Time
    {
        get => playback?.Time ?? 0;
        set
        {
            if (playback is not { } playing)
                return;
            playing.Seek(value);
            playing.Sample(Mixer);
            Mixer.Apply();
        }
    }

    internal override FramePhase Phase => FramePhase.Clips;

    private PoseMixer Mixer => mixer ??= new PoseMixer(SceneObject);

    /// <summary>Makes a clip playable under its name, in place of any other of that name.</summary>
    public void Add(MotionClip clip)
    {
        clips.RemoveAll(known => known.Name == clip.Name);
        clips.Add(clip);
    }

    /// <summary>Starts the first clip.</summary>
    public void Play() => Play(clips[0].Name);

    /// <summary>Starts a clip and shows its first pose. An unknown name is logged and changes nothing.</summary>
    public void Play(string name, float speed = 1) => CrossFade(name, 0, speed);

    public void CrossFade(string name, float seconds, float speed = 1)
    {
        if (clips.Find(known => known.Name == name) is not { } clip)
        {
            EngineLog.Error($"\"{SceneObject.Name}\" has no clip \"{name}\".");
            return;
        }

        var next = new ClipPlayback(clip) { Speed = speed };
        next.FadeOver(playback, seconds);
        playback = next;
        IsPlaying = true;
        next.Sample(Mixer);
        Mixer.Apply();
    }

    public void Stop() => IsPlaying = false;

    public override void Advance(float seconds)
    {
        if (!IsPlaying || playback is not { } playing)
            return;

        playing.Advance(seconds);
        IsPlaying = !playing.IsAtRest || playing.Repeats || playing.Clip.Wrap == WrapMode.ClampForever;
        playing.Sample(Mixer);
        Mixer.Apply();
        playing.CallEvents(SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && clips.Count > 0)
            Play();
    }
}
