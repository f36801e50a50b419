namespace Jex.Runtime.Sound;

/// <summary>What a <see cref="SoundPlayer"/> is doing.</summary>
public enum SoundStatus
{
    Stop = 0,
    Playing = 2,
    PlayEnd = 3,
}

/// <summary>Starts playbacks of a cue and governs them together: volume, fades and lip analysis.</summary>
public sealed class SoundPlayer : IDisposable
{
    private readonly SoundSystem system = SoundSystem.Current;
    private readonly List<SoundPlayback> playbacks = [];
    private Cue? cue;

    /// <summary>Whether playbacks started from now on repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>Applies at once, to running playbacks too.</summary>
    public float Volume { get; set; } = 1;

    public Fader? Fader { get; private set; }
    public LipAnalyzer? Analyzer { get; internal set; }

    /// <summary>A playback that is fading out still counts as playing.</summary>
    public SoundStatus Status
    {
        get
        {
            foreach (var playback in playbacks)
            {
                if (!playback.IsRemoved)
                    return SoundStatus.Playing;
            }

            return playbacks is [.., { WasStopped: false }] ? SoundStatus.PlayEnd : SoundStatus.Stop;
        }
    }

    public Fader AttachFader() => Fader ??= new Fader();

    public void SetCue(Cue? next) => cue = next;

    public void SetCue(CueSheet sheet, string name)
    {
        if (!sheet.TryGetCue(name, out cue))
            EngineLog.Warning($"The cue sheet '{PackageManager.NameOf(sheet.Path)}' has no cue '{name}'.");
    }

    /// <summary>Starts the cue at a level of its own; null when no cue is set.</summary>
    public SoundPlayback? Start(float volume = 1)
    {
        if (cue is null)
            return null;
        if (Fader is { Overlap: false })
            Stop();
        playbacks.RemoveAll(earlier => earlier.IsRemoved);

        var playback = new SoundPlayback(system.Mixer, this, cue, system.FindCategory(cue.Category), volume);
        playbacks.Add(playback);
        system.Mixer.Add(playback);
        return playback;
    }

    /// <summary>Stops every playback, over the fader's fade-out time when there is a fader.</summary>
    public void Stop() => StopOver(Fader?.FadeOutMs ?? 0);

    public void Dispose()
    {
        StopOver(0);
        playbacks.Clear();
        cue = null;
    }

    private void StopOver(int fadeMs)
    {
        foreach (var playback in playbacks)
            playback.Stop(fadeMs);
    }
}
