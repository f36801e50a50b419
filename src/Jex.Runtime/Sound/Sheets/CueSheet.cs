using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text.Json;

namespace Jex.Runtime.Sound;

/// <summary>One named sound of a cue sheet, with its authored level and the category that governs it.</summary>
public sealed record Cue(string Name, Waveform Waveform, string? Category = null, float Volume = 1);

/// <summary>The decoded cues of an ".acb" file: a zip of "cues.json" and the sound files that it lists.</summary>
public sealed class CueSheet
{
    private readonly Dictionary<string, Cue> cues;

    private CueSheet(string path, Dictionary<string, Cue> cues) => (Path, this.cues) = (path, cues);

    public string Path { get; }
    public IReadOnlyCollection<Cue> Cues => cues.Values;

    /// <summary>False for a sheet that has nothing to play, which includes a released one.</summary>
    public bool IsAvailable => cues.Count > 0;

    /// <summary>Reads and decodes the whole file; safe on any thread.</summary>
    public static CueSheet Read(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        var entries = JsonSerializer.Deserialize<Entry[]>(ReadEntry(archive, "cues.json"), JsonSerializerOptions.Web) ?? [];
        return new CueSheet(path, entries.ToDictionary(
            entry => entry.Name,
            entry => new Cue(entry.Name, Waveform.Decode(ReadEntry(archive, entry.File)), entry.Category, entry.Volume)));
    }

    public bool TryGetCue(string name, [NotNullWhen(true)] out Cue? cue) => cues.TryGetValue(name, out cue);

    /// <summary>Stops whatever plays from this sheet and lets go of its samples.</summary>
    public void Release()
    {
        foreach (var playback in SoundSystem.Current.Mixer.Playbacks())
        {
            if (ReferenceEquals(cues.GetValueOrDefault(playback.Cue.Name), playback.Cue))
                playback.Stop();
        }

        cues.Clear();
    }

    private static byte[] ReadEntry(ZipArchive archive, string name)
    {
        using var content = (archive.GetEntry(name) ?? throw new InvalidDataException($"The sheet has no '{name}'.")).Open();
        using var bytes = new MemoryStream();
        content.CopyTo(bytes);
        return bytes.ToArray();
    }

    private sealed record Entry(string Name, string File, string? Category = null, float Volume = 1);
}
