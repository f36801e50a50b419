namespace Jex;

/// <summary>Plays a plain sound clip after a wait, once or at intervals.</summary>
[Requires(typeof(SoundEmitter))]
public class SoundPlayTime : Component
{
    public bool playOnAwake;

    /// <summary>Keeps repeating; otherwise the component removes itself after one play.</summary>
    public bool loopCheck;

    public float timer;
    public float waitTime = 1;

    /// <summary>Seconds left until the next play.</summary>
    public float loopTime;

    public float loopWaitTime;

    /// <summary>Holds the timed play back while set.</summary>
    public bool flag;

    public SoundClip? sound01;
    public SoundEmitter? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<SoundEmitter>()!;
        audioSource.PlayOnStart = playOnAwake;
        if (playOnAwake)
            Play();
        else
            loopTime = 0;
    }

    protected override void OnUpdate()
    {
        loopTime -= Clock.DeltaTime;
        timer += Clock.DeltaTime;
        if (timer >= waitTime && !flag && loopTime <= 0)
            Play();
    }

    private void Play()
    {
        audioSource!.Play(sound01);
        loopTime = loopWaitTime;
        if (loopCheck)
            return;

        // Destruction waits for the frame's end, which would leave time for a second play.
        Enabled = false;
        Destroy();
    }
}
