/*
 * Builds test sound archives in memory and writes each finished one to a test world's folder.
 * WriteSheet zips a cues.json list and one WAV per cue, whose bytes come from Wav, which also
 * works alone. Each WAV entry bears the name of its cue, and the list's File value repeats that
 * name to point to it.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Jex.Testing;

/// <summary>A cue that is a sine tone, silent during the given pause.</summary>
public sealed record TestCue(string Name, double Hertz, double Seconds = 5, string? Category = null)
{
    public (double From, double To) Pause { get; init; }
}

/// <summary>Makes sound files whose tones a <see cref="Recording"/> can tell apart.</summary>
public static class TestSounds
{
    public const double Amplitude = 0.25;

    private const int Rate = 24000;

    /// <summary>Writes a cue sheet into the world's folder and gives its path.</summary>
    public static string WriteSheet(this TestWorld world, string name, params TestCue[] cues)
    {
        var file = new MemoryStream();
        // The block must end before ToArray, since closing the archive is what writes the zip's
        // directory.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            var list = cues.Select(cue => new { cue.Name, File = cue.Name, cue.Category });
            Add("cues.json", JsonSerializer.SerializeToUtf8Bytes(list));
            foreach (var cue in cues)
                Add(cue.Name, Wav(cue));

            void Add(string entry, byte[] content)
            {
                using var stream = archive.CreateEntry(entry, CompressionLevel.NoCompression).Open();
                stream.Write(content);
            }
        }

        return world.Folder.Write(name + ".acb", file.ToArray());
    }

    public static byte[] Wav(TestCue cue)
    {
        var frames = (int)(cue.Seconds * Rate);
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of the 44 header bytes, plus two per frame.
        writer.Write(36 + frames * 2);
        writer.Write("WAVEfmt "u8);
        // Two of the words pack a pair of 16-bit fields, low half first: 0x1_0001 is PCM and one
        // channel, 0x10_0002 is 2 bytes per frame and 16 bits per sample.
        foreach (var word in (int[])[16, 0x1_0001, Rate, Rate * 2, 0x10_0002])
            writer.Write(word);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        for (var frame = 0; frame < frames; frame++)
        {
            var time = (double)frame / Rate;
            // The end is exclusive, so the default pause (0, 0) silences nothing.
            var paused = time >= cue.Pause.From && time < cue.Pause.To;
            writer.Write((short)(paused ? 0 : Math.Sin(Math.Tau * cue.Hertz * time) * Amplitude * short.MaxValue));
        }

        return file.ToArray();
    }
}
