using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Jex.Runtime.Sound;

/// <summary>A decoded sound: interleaved 16-bit samples, mono or stereo, at its own rate.</summary>
public sealed class Waveform
{
    private Waveform(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
        (Samples, Channels, SampleRate) = (samples, channels, sampleRate);
        Frames = samples.Length / channels;
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }
    public float Seconds => (float)Frames / SampleRate;

    internal short[] Samples { get; }

    /// <summary>Decodes an Ogg Vorbis or 16-bit WAV file.</summary>
    public static Waveform Decode(byte[] file)
    {
        if (file.AsSpan().StartsWith("OggS"u8))
            return DecodeOgg(file);
        if (file.AsSpan().StartsWith("RIFF"u8) && file.Length >= 12)
            return DecodeWav(file.AsSpan(12));
        throw new InvalidDataException("The sound is neither Ogg Vorbis nor WAV.");
    }

    private static Waveform DecodeOgg(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        // The stream's own length cuts off the last packet's padding, which would be a gap in a loop.
        var samples = new short[reader.TotalSamples * reader.Channels];
        var block = new float[4096 * reader.Channels];
        var filled = 0;
        while (filled < samples.Length && reader.ReadSamples(block, 0, block.Length) is var read and > 0)
        {
            foreach (var sample in block.AsSpan(0, Math.Min(read, samples.Length - filled)))
                samples[filled++] = (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
        }

        return new Waveform(filled == samples.Length ? samples : samples[..filled], reader.Channels, reader.SampleRate);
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
