using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Jex.Runtime.Sound;

/// <summary>
/// A sound: interleaved 16-bit samples, mono or stereo, at its own rate. A long Ogg Vorbis sound, such as a loop of music, keeps
/// only its file and is decoded as it plays.
/// </summary>
public sealed class Waveform
{
    /// <summary>The last frames of a sound that is decoded as it plays, for the seam of its loop.</summary>
    internal const int SeamFrames = 4;

    // Decoded whole, a longer sound would hold more than this.
    private const long LargestDecodedBytes = 1 << 20;

    private Waveform(short[] samples, int channels, int sampleRate)
        : this(channels, sampleRate, samples.Length / channels) => Samples = samples;

    private Waveform(byte[] file, short[] ending, int channels, int sampleRate, int frames)
        : this(channels, sampleRate, frames) => (File, Ending) = (file, ending);

    private Waveform(int channels, int sampleRate, int frames)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
        (Channels, SampleRate, Frames) = (channels, sampleRate, frames);
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }
    public float Seconds => (float)Frames / SampleRate;

    /// <summary>Null for a sound that is decoded as it plays.</summary>
    internal short[]? Samples { get; }

    /// <summary>The Ogg Vorbis file of a sound that is decoded as it plays.</summary>
    internal byte[]? File { get; }

    /// <summary>The last <see cref="SeamFrames"/> frames of a sound that is decoded as it plays.</summary>
    internal short[] Ending { get; } = [];

    /// <summary>Decodes an Ogg Vorbis or 16-bit WAV file.</summary>
    public static Waveform Decode(byte[] file)
    {
        if (file.AsSpan().StartsWith("OggS"u8))
            return DecodeOgg(file);
        if (file.AsSpan().StartsWith("RIFF"u8) && file.Length >= 12)
            return DecodeWav(file.AsSpan(12));
        throw new InvalidDataException("The sound is neither Ogg Vorbis nor WAV.");
    }

    internal static short ToSample(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private static Waveform DecodeOgg(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        // The stream's own length cuts off the last packet's padding, which would be a gap in a loop.
        var length = reader.TotalSamples * reader.Channels;
        if (length * sizeof(short) > LargestDecodedBytes)
            return CheckOgg(file, reader, length);

        var samples = new short[length];
        var block = new float[4096 * reader.Channels];
        var filled = 0;
        while (filled < samples.Length && reader.ReadSamples(block, 0, block.Length) is var read and > 0)
        {
            foreach (var sample in block.AsSpan(0, Math.Min(read, samples.Length - filled)))
                samples[filled++] = ToSample(sample);
        }

        return new Waveform(filled == samples.Length ? samples : samples[..filled], reader.Channels, reader.SampleRate);
    }

    /// <summary>Decodes the whole of a long sound once, so that a damaged file fails its load rather than its playback.</summary>
    private static Waveform CheckOgg(byte[] file, VorbisReader reader, long length)
    {
        var channels = reader.Channels;
        var block = new float[4096 * channels];
        var ending = new short[SeamFrames * channels];
        long filled = 0;
        while (filled < length && reader.ReadSamples(block, 0, block.Length) is var read and > 0)
        {
            var usable = (int)Math.Min(read, length - filled);
            var kept = Math.Min(usable, ending.Length);
            ending.AsSpan(kept).CopyTo(ending);
            for (var i = 0; i < kept; i++)
                ending[ending.Length - kept + i] = ToSample(block[usable - kept + i]);
            filled += usable;
        }

        if (filled < ending.Length)
            throw new InvalidDataException("The sound is too short for its length.");
        return new Waveform(file, ending, channels, reader.SampleRate, (int)(filled / channels));
    }

    private static Waveform DecodeWav(ReadOnlySpan<byte> chunks)
    {
        int channels = 0, sampleRate = 0;
        while (chunks.Length >= 8)
        {
            // A file written to a pipe claims the largest possible size for its data.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), chunks.Length - 8);
            var body = chunks.Slice(8, size);
            if (chunks.StartsWith("data"u8))
                return new Waveform(MemoryMarshal.Cast<byte, short>(body).ToArray(), channels, sampleRate);
            if (chunks.StartsWith("fmt "u8))
            {
                if (size < 16 || BinaryPrimitives.ReadInt16LittleEndian(body[14..]) != 16)
                    throw new InvalidDataException("Only 16-bit WAV files can be played.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }

            chunks = chunks[Math.Min(8 + size + size % 2, chunks.Length)..];
        }

        throw new InvalidDataException("The WAV file holds no samples.");
    }
}
