namespace Jex.Testing;

/// <summary>A stretch of the mixer's left channel.</summary>
public sealed class Recording(float[] samples)
{
    public float[] Samples { get; } = samples;
    public float Peak => Samples.Select(Math.Abs).DefaultIfEmpty().Max();

    /// <summary>The largest step between neighbours, which gives away a click or a gap.</summary>
    public float LargestStep => Samples.Zip(Samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>The amplitude of one frequency, relative to a test tone at full volume.</summary>
    public double Level(double hertz)
    {
        if (Samples.Length == 0)
            return 0;

        var sum = Complex.Zero;
        foreach (var (i, sample) in Samples.Index())
            sum += Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Mixer.SampleRate);
        return 2 * sum.Magnitude / Samples.Length / TestSounds.Amplitude;
    }
}
