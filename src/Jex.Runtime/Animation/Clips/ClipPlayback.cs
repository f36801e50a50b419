namespace Jex.Runtime.Animation;

/// <summary>One playing of a clip, with the earlier ones that it is still fading in over.</summary>
internal sealed class ClipPlayback(MotionClip clip, float startTime = 0)
{
    private readonly List<ClipEvent> passedEvents = [];
    private float eventsCalledUntil = startTime > 0 ? startTime : Playhead.BeforeStart;
    private ClipPlayback? outgoing;
    private float fadeDuration;
    private float faded;

    public MotionClip Clip => clip;

    public float Time { get; private set; } = startTime;

    public float Speed { get; set; } = 1;

    public bool IsFading => outgoing is not null;

    /// <summary>True once more time changes nothing.</summary>
    public bool IsAtRest => !IsFading && (clip.Length <= 0 || (Time >= clip.Length && !Repeats));

    public bool Repeats => clip.Wrap is WrapMode.Loop or WrapMode.PingPong;

    public void FadeOver(ClipPlayback? earlier, float seconds)
    {
        outgoing = seconds > 0 ? earlier : null;
        fadeDuration = seconds;
    }

    /// <summary>Jumps to a time without calling the events on the way.</summary>
    public void Seek(float time) => eventsCalledUntil = Time = time;

    /// <summary>Moves to a time; the events on the way are still to be called. Going back begins a new pass.</summary>
    public void PlayTo(float time)
    {
        if (time < Time)
            eventsCalledUntil = Playhead.BeforeStart;
        Time = time;
    }

    public void Advance(float seconds)
    {
        Time += seconds * Speed;
        faded += seconds;
        if (faded >= fadeDuration)
            outgoing = null;
        outgoing?.Advance(seconds);
    }

    public void Sample(PoseMixer mixer, float weight = 1)
    {
        var share = IsFading ? faded / fadeDuration : 1;
        outgoing?.Sample(mixer, weight * (1 - share));
        mixer.Sample(clip, Playhead.Position(Time, clip.Length, clip.Wrap), weight * share);
    }

    /// <summary>Calls the events passed since the last call.</summary>
    public void CallEvents(SceneObject receiver)
    {
        Playhead.CollectPassed(clip.EventsInOrder, eventsCalledUntil, Time, clip.Length, clip.Wrap, passedEvents);
        eventsCalledUntil = Time;
        while (passedEvents.Count > 0)
        {
            var passed = passedEvents[0];
            passedEvents.RemoveAt(0);
            receiver.SendMessage(passed.Method, passed.Text);
        }
    }
}
