namespace Jex.Runtime.Sound;

/// <summary>Sums everything that sounds into one stream of interleaved stereo samples.</summary>
/// <remarks>
/// The sound device renders on a thread of its own, so whatever an input reads is changed under <see cref="Gate"/>.
/// </remarks>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Gains move once per block, so its length bounds how late a volume change or a fade's end can be.
    internal const int BlockFrames = 240;

    private readonly List<MixerInput> inputs = [];
    private readonly List<LipAnalyzer> analyzers = [];

    internal Lock Gate { get; } = new();

    /// <summary>How many lip analysers may measure at the same time.</summary>
    internal int AnalyzerLimit { get; set; } = int.MaxValue;

    /// <summary>Advances every input by the buffer's length and fills the buffer with their sum.</summary>
    public void Render(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            for (var start = 0; start < samples.Length; start += BlockFrames * Channels)
                RenderBlock(samples.Slice(start, Math.Min(BlockFrames * Channels, samples.Length - start)));
        }

        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Add(MixerInput input)
    {
        lock (Gate)
            inputs.Add(input);
    }

    internal void Remove(MixerInput input)
    {
        lock (Gate)
            inputs.Remove(input);
    }

    internal void Add(LipAnalyzer analyzer)
    {
        lock (Gate)
            analyzers.Add(analyzer);
    }

    internal void Remove(LipAnalyzer analyzer)
    {
        lock (Gate)
            analyzers.Remove(analyzer);
    }

    internal SoundPlayback[] Playbacks()
    {
        lock (Gate)
            return [.. inputs.OfType<SoundPlayback>()];
    }

    private void RenderBlock(Span<float> block)
    {
        for (var i = inputs.Count - 1; i >= 0; i--)
        {
            if (!inputs[i].MixInto(block))
                inputs.RemoveAt(i);
        }

        var measuring = 0;
        foreach (var analyzer in analyzers)
        {
            if (analyzer.EndBlock(block.Length / Channels, allowed: measuring < AnalyzerLimit))
                measuring++;
        }
    }
}
