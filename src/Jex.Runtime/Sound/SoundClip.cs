namespace Jex.Runtime.Sound;

/// <summary>A lone ".ogg" or ".wav" file as an asset.</summary>
public sealed class SoundClip(Waveform waveform) : Asset, ILoadable<SoundClip>
{
    public Waveform Waveform { get; } = waveform;

    public static SoundClip Load(SourceFile file) =>
        new(Waveform.Decode(file.ReadBytes())) { Name = Path.GetFileNameWithoutExtension(file.Path) };
}
