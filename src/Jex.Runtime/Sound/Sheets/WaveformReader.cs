using NVorbis;

namespace Jex.Runtime.Sound;

/// <summary>
/// Reads the frames of a waveform for one playback, on the mixer's thread. A sound that is decoded as it plays is decoded a
/// short stretch ahead of the frames asked for; playing goes forward, with a look back of a few frames and a jump at a loop.
/// </summary>
internal sealed class WaveformReader
{
    private const int ChunkFrames = 2048;

    // Frames before the latest one that stay available when the next stretch is decoded.
    private const int KeptFrames = 4;

    private readonly Waveform waveform;
    private readonly int channels;
    private readonly VorbisReader? reader;
    private readonly float[] block = [];
    private readonly short[] window = [];
    private int first;
    private int count;

    public WaveformReader(Waveform waveform)
    {
        (this.waveform, channels) = (waveform, waveform.Channels);
        if (waveform.File is not { } file)
            return;
        reader = new VorbisReader(new MemoryStream(file, writable: false));
        block = new float[ChunkFrames * channels];
        window = new short[(ChunkFrames + KeptFrames) * channels];
    }

    /// <param name="frame">From 0 to the waveform's length.</param>
    public short At(int frame, int channel)
    {
        if (waveform.Samples is { } samples)
            return samples[frame * channels + channel];

        var fromEnd = waveform.Frames - frame;
        if (fromEnd <= Waveform.SeamFrames)
            return waveform.Ending[(Waveform.SeamFrames - fromEnd) * channels + channel];
        if (frame < first || frame >= first + count + ChunkFrames)
            Seek(frame);
        while (frame >= first + count)
            DecodeStretch();
        return window[(frame - first) * channels + channel];
    }

    private void Seek(int frame)
    {
        first = Math.Max(0, frame - KeptFrames);
        count = 0;
        reader!.SamplePosition = first;
    }

    private void DecodeStretch()
    {
        var kept = Math.Min(count, KeptFrames);
        window.AsSpan((count - kept) * channels, kept * channels).CopyTo(window);
        (first, count) = (first + count - kept, kept);

        int read;
        try
        {
            read = reader!.ReadSamples(block, 0, block.Length);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            // The file was checked whole when it was loaded, so this is no more than a stretch of silence.
            read = 0;
        }

        var target = window.AsSpan(count * channels, ChunkFrames * channels);
        if (read <= 0)
        {
            target.Clear();
            count += ChunkFrames;
            return;
        }

        for (var i = 0; i < read; i++)
            target[i] = Waveform.ToSample(block[i]);
        count += read / channels;
    }
}
