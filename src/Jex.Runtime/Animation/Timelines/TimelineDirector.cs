namespace Jex.Runtime.Animation;

/// <summary>Plays a <see cref="Timeline"/> on the objects that its tracks are bound to.</summary>
public sealed class TimelineDirector : AnimatedComponent
{
    private readonly Dictionary<Track, SceneObject> boundInCode = [];
    private readonly Dictionary<SceneObject, PoseMixer> mixers = [];
    private readonly List<Signal> passedSignals = [];
    private List<ClipRun>? runs;
    private Timeline? running;
    private float time;
    private float signalledUntil = Playhead.BeforeStart;

    /// <summary>Raised when playing starts or resumes.</summary>
    public event Action<TimelineDirector>? Played;

    public event Action<TimelineDirector>? Stopped;

    public Timeline? Timeline { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public WrapMode Wrap { get; set; }

    /// <summary>Objects by the name of a track, or by a name that a clip asks <see cref="Resolve"/> for.</summary>
    public Dictionary<string, SceneObject> Bindings { get; set; } = [];

    public bool IsPlaying { get; private set; }

    public bool IsPaused => runs is not null && !IsPlaying;

    /// <summary>The playhead, in seconds. Setting it announces no signal on the way.</summary>
    public float Time
    {
        get => Playhead.Position(time, Duration, Wrap);
        set => (time, signalledUntil) = (value, value + Playhead.BeforeStart);
    }

    public float Duration => Timeline?.Duration ?? 0;

    internal override FramePhase Phase => FramePhase.Timelines;

    public void Bind(Track track, SceneEntity target) => boundInCode[track] = target.Transform.SceneObject;

    public SceneObject? BindingOf(Track track) =>
        (boundInCode.GetValueOrDefault(track) ?? Bindings.GetValueOrDefault(track.Name)).OrNull();

    public T? Resolve<T>(string name) where T : class => Bindings.GetValueOrDefault(name)?.GetComponent<T>();

    /// <summary>Starts or resumes playing from <see cref="Time"/>.</summary>
    public void Play()
    {
        if (running != Timeline)
            Stop();
        if (IsPlaying || Timeline is null)
            return;

        running = Timeline;
        runs ??= [.. Timeline.Tracks.SelectMany(track => track.Clips.Select(clip => new ClipRun(this, track, clip)))];
        IsPlaying = true;
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        runs?.ForEach(run => run.Halt());
    }

    /// <summary>Ends the run and rewinds. What the clips have set stays.</summary>
    public void Stop()
    {
        Pause();
        if (runs is not { } ended)
            return;
        (runs, running, Time) = (null, null, 0);
        ended.ForEach(run => run.Destroy());
        Stopped?.Invoke(this);
    }

    public override void Advance(float seconds)
    {
        if (!IsPlaying || runs is not { } current || running is not { } timeline)
            return;

        var (duration, from) = (timeline.Duration, signalledUntil);
        var to = signalledUntil = time += seconds;

        // The very end still belongs to the clips that end there.
        var position = MathF.Min(Playhead.Position(to, duration, Wrap), MathF.Max(MathF.BitDecrement(duration), 0));
        Show(current, position);
        for (var i = 0; i < timeline.Tracks.Count; i++)
            Announce(timeline.Tracks[i], from, to, duration);
        if (runs == current && time >= duration && Wrap is (WrapMode.Default or WrapMode.Once))
            Stop();
    }

    internal PoseMixer MixerOf(SceneObject target) =>
        mixers.TryGetValue(target, out var mixer) ? mixer : mixers[target] = new PoseMixer(target);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private void Show(List<ClipRun> current, float position)
    {
        // Clips that are left go first, so that their tidying up cannot undo the work of those that follow.
        foreach (var run in current)
            run.LeaveIfOutside(position);
        foreach (var run in current)
        {
            if (IsPlaying && runs == current)
                run.Process(position);
        }
        foreach (var mixer in mixers.Values)
            mixer.Apply();
    }

    private void Announce(Track track, float from, float to, float duration)
    {
        passedSignals.Clear();
        Playhead.CollectPassed(track.Signals, from, to, duration, Wrap, passedSignals);
        for (var i = 0; i < passedSignals.Count; i++)
        {
            foreach (var receiver in (BindingOf(track) ?? SceneObject).GetComponents<ISignalReceiver>())
                receiver.OnNotify(this, passedSignals[i], track);
        }
    }
}
