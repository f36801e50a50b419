namespace Jex.Runtime.Sound;

/// <summary>How far a mouth is spread and opened, each from 0 to 1.</summary>
public readonly record struct MouthShape(float Width, float Height);

/// <summary>Measures what one player plays, for the mouth of the character who speaks.</summary>
public sealed class LipAnalyzer(int maxSamplingRate = Mixer.SampleRate) : IDisposable
{
    /// <summary>The <see cref="Volume"/> of silence.</summary>
    public const float Floor = -96;

    private const int WindowFrames = Mixer.SampleRate / 50;

    // Zero crossings a second of the brightest sound that still spreads the mouth further.
    private const float WidestCrossings = 4000;

    private readonly Mixer mixer = SoundSystem.Current.Mixer;
    private readonly float[] heard = new float[Mixer.BlockFrames];
    private SoundPlayer? player;
    private bool hasHeard;
    private int frames, samples, crossings;
    private float energy, previous, level, brightness;

    /// <summary>The rate at which the sound is looked at.</summary>
    public int SamplingRate
    {
        get;
        set => field = Math.Max(1, Math.Min(value, maxSamplingRate));
    } = Mixer.SampleRate;

    /// <summary>In decibels; at or below it the mouth is closed.</summary>
    public float SilenceThreshold { get; set; } = -40;

    /// <summary>The level of the last 20 ms in decibels, where 0 is full scale.</summary>
    public float Volume => Math.Max(Floor, 20 * MathF.Log10(level));

    public MouthShape GetInfo() => Volume > SilenceThreshold ? new MouthShape(brightness, Math.Min(level, 1)) : default;

    public void AttachTo(SoundPlayer target)
    {
        Dispose();
        target.Analyzer?.Dispose();
        player = target;
        target.Analyzer = this;
        mixer.Add(this);
    }

    public void Dispose()
    {
        player?.Analyzer = null;
        player = null;
        mixer.Remove(this);
        level = 0;
    }

    internal void Hear(int frame, float sample)
    {
        heard[frame] += sample;
        hasHeard = true;
    }

    /// <summary>Takes in the block just mixed, as silence when not allowed; true when there was sound to measure.</summary>
    internal bool EndBlock(int blockFrames, bool allowed)
    {
        var measured = hasHeard && allowed;
        var stride = Math.Max(1, Mixer.SampleRate / SamplingRate);
        for (var frame = 0; frame < blockFrames; frame += stride)
        {
            var sample = measured ? heard[frame] : 0;
            energy += sample * sample;
            if (sample < 0 != previous < 0)
                crossings++;
            previous = sample;
            samples++;
        }

        Array.Clear(heard);
        hasHeard = false;
        frames += blockFrames;
        if (frames >= WindowFrames)
        {
            level = MathF.Sqrt(energy / samples);
            brightness = Math.Min(1, crossings * Mixer.SampleRate / (frames * WidestCrossings));
            (frames, samples, crossings, energy) = (0, 0, 0, 0);
        }

        return measured;
    }
}
