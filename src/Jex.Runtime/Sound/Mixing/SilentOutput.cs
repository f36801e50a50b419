namespace Jex.Runtime.Sound;

/// <summary>Runs the mixer at the frame loop's pace when there is no device, so sounds still end and lips still move.</summary>
public class SilentOutput(Mixer mixer) : ISoundOutput
{
    private readonly float[] buffer = new float[4800 * Mixer.Channels];
    private double owedFrames;

    public void Advance(float seconds)
    {
        owedFrames += (double)seconds * Mixer.SampleRate;
        while (owedFrames >= 1)
        {
            var frames = (int)Math.Min(owedFrames, buffer.Length / Mixer.Channels);
            var samples = buffer.AsSpan(0, frames * Mixer.Channels);
            mixer.Render(samples);
            OnRendered(samples);
            owedFrames -= frames;
        }
    }

    public void Dispose() => GC.SuppressFinalize(this);

    protected virtual void OnRendered(ReadOnlySpan<float> samples)
    {
    }
}
