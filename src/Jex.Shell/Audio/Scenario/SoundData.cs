namespace Vorla;

/// <summary>Carried by a play request; it does not change how the sound starts.</summary>
public enum SoundPlayMode
{
    Add,
    Replay,
    NotPlaySame,
}

/// <summary>One request to play a cue in a story.</summary>
public class SoundData(string? file, SoundPlayMode playMode, float playVolume, bool isLoop)
{
    /// <summary>The cue's name, possibly with text tags.</summary>
    public string? File { get; set; } = file;

    public SoundPlayMode PlayMode { get; set; } = playMode;
    public bool IsLoop { get; set; } = isLoop;
    public float PlayVolume { get; set; } = playVolume;
    public float ResourceVolume { get; set; } = 1;
    public float IntroTime { get; set; }
    public string Tag { get; set; } = "";

    public float Volume => PlayVolume * ResourceVolume;
    public bool EnableIntroLoop => IsLoop && IntroTime > 0;
    public bool EnableSave => File is not null && IsLoop;
}
