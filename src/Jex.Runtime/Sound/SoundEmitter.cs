namespace Jex.Runtime.Sound;

/// <summary>Plays plain sound clips, outside cue sheets and their categories.</summary>
public sealed class SoundEmitter : Component
{
    private SoundPlayer? player;

    /// <summary>The clip played by <see cref="PlayOnStart"/>.</summary>
    public SoundClip? Clip { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>Plays the clip once, over whatever is still sounding.</summary>
    public void Play(SoundClip? clip)
    {
        if (clip is null)
            return;
        player ??= new SoundPlayer();
        player.SetCue(new Cue(clip.Name, clip.Waveform));
        player.Start();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play(Clip);
    }

    protected override void OnDisable() => player?.Stop();
}
