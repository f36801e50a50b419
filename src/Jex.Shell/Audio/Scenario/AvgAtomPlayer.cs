/*
 * Sets up one cue source for a label and turns each SoundData into a sheet name, a cue name, fades
 * and a volume. SoundGroup creates the player, calls Init before any Play, and calls ApplyVolume
 * on every update so that group fades and ducking reach a cue that is already playing. AtomDispose
 * releases the lip analyzer only; the group destroys the scene object.
 */
namespace Jex;

/// <summary>Plays the cues of one label of a sound group through a source of its own.</summary>
public class AvgAtomPlayer(CueSource source)
{
    private string? _atomType;
    private LipAnalyzer? _criLipsAtomAnalyzer;
    private string tag = "";

    public SoundGroup SoundGroup { get; private set; } = null!;
    public string Key { get; private set; } = "";
    public SceneObject Root { get; private set; } = null!;
    public CueSource CriAtomSource { get; } = source;

    /// <summary>Only a voice has one.</summary>
    public LipAnalyzer? Analyzer => _criLipsAtomAnalyzer;

    private Fader Fader => CriAtomSource.Player.AttachFader();

    public void Init(SceneObject root, string label, string? atomType, SoundGroup group)
    {
        (Root, Key, _atomType, SoundGroup) = (root, label, atomType, group);
        if (atomType == SoundManager.IdVoice)
        {
            _criLipsAtomAnalyzer = new LipAnalyzer(maxSamplingRate: 48000) { SamplingRate = 16000 };
            _criLipsAtomAnalyzer.AttachTo(CriAtomSource.Player);
            if (group.SoundManagerSystem.SoundManager.Engine is { } engine)
                _criLipsAtomAnalyzer.SilenceThreshold = engine.SilenceThreshold;
        }

        CriAtomSource.Player.AttachFader();
    }

    /// <summary>
    /// Fade times come in seconds and are cut to whole milliseconds, so 0.25 becomes 250.
    /// </summary>
    public void Play(SoundData data, float fadeInTime, float fadeOutTime)
    {
        (Fader.FadeInMs, Fader.FadeOutMs) = ((int)(fadeInTime * 1000), (int)(fadeOutTime * 1000));
        Fader.Overlap = SoundGroup.MultiPlay;
        // Must precede ApplyVolume, which looks up the tagged volume by it.
        tag = data.Tag;
        ApplyVolume();

        var cueName = TextData.MakeLogText(data.File ?? "");
        CriAtomSource.Loop = data.IsLoop;
        CriAtomSource.SheetName = GetAtomSheetName(cueName);
        CriAtomSource.Play(cueName, data.Volume);
    }

    /// <summary>
    /// Music and ambience have a sheet per cue, while a voice cue names its sheet in its second
    /// part: "a_b_01" gives "b", and a name without a second part gives an empty string.
    /// </summary>
    public string GetAtomSheetName(string cueName) => _atomType switch
    {
        SoundManager.IdBgm or SoundManager.IdAmbience => cueName,
        SoundManager.IdVoice => cueName.Split('_', StringSplitOptions.RemoveEmptyEntries) is [_, var sheet, ..] ? sheet : "",
        SoundManager.IdSe => "Sfx",
        _ => "",
    };

    public void Stop(float fadeOutTime)
    {
        Fader.FadeOutMs = (int)(fadeOutTime * 1000);
        CriAtomSource.Stop();
    }

    public bool IsPlaying() => CriAtomSource.Player.Status == SoundStatus.Playing;

    public bool IsPlayingLoop() => IsPlaying() && CriAtomSource.Loop;

    /// <summary>
    /// False for sounds other than voices and after AtomDispose, as both lack an analyzer.
    /// </summary>
    public bool IsCharLip() => _criLipsAtomAnalyzer is not null && JexUtil.LipIsOpen(_criLipsAtomAnalyzer);

    public float GetSamplesVolume() => 1;

    public void AtomDispose()
    {
        _criLipsAtomAnalyzer?.Dispose();
        _criLipsAtomAnalyzer = null;
    }

    /// <summary>
    /// Sets only the shared level; the request's own volume goes to the source in Play.
    /// </summary>
    internal void ApplyVolume() => CriAtomSource.Player.Volume = SoundGroup.LevelFor(tag);
}
