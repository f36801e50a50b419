/*
 * Packs cues into a zip. The overload for tapes encodes them through ffmpeg and passes the bytes
 * to the other overload, which writes the index first and then the sounds.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Jex.Art.Sounds;

/// <summary>Writes ".acb" files: a zip of "cues.json" and one Ogg file for each cue.</summary>
public static class CueSheetFile
{
    /// <summary>
    /// A fixed time on the entries keeps the clock out of the archive, so unchanged sounds don't
    /// alter it.
    /// </summary>
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// All cues are encoded before the file is created, so a failing ffmpeg leaves an existing
    /// sheet as it was.
    /// </summary>
    public static void Write(string path, string category, params (string Name, Tape Sound)[] cues) =>
        Write(path, category, [.. cues.Select(cue => (cue.Name, Encode(cue.Sound)))]);

    public static void Write(string path, string category, (string Name, byte[] Ogg)[] cues)
    {
        // Disposing the archive writes the zip's directory and closes the file.
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        var list = cues.Select(cue => new { name = cue.Name, file = cue.Name + ".ogg", category });
        Add(archive, "cues.json", JsonSerializer.SerializeToUtf8Bytes(list, Indented));
        foreach (var (name, ogg) in cues)
            Add(archive, name + ".ogg", ogg);
    }

    /// <summary>Encodes a sound that ffmpeg reads with the given options.</summary>
    public static byte[] Encode(byte[] sound, string[] format, int quality, params string[] filters) => Tool.Run("ffmpeg",
    [
        "-v", "error", .. format, "-i", "-", .. filters, .. Tool.Reproducible,
        "-c:a", "libvorbis", "-q:a", $"{quality}", "-f", "ogg", "-",
    ], sound);

    private static byte[] Encode(Tape tape) => Encode(tape.Bytes, Tool.TapeFormat, quality: 3);

    private static void Add(ZipArchive archive, string name, byte[] content)
    {
        var entry = archive.CreateEntry(name);
        // Must come before Open: an archive being created refuses changes to an entry once it has
        // been opened.
        entry.LastWriteTime = FixedDate;
        using var stream = entry.Open();
        stream.Write(content);
    }
}
