namespace Jex.Runtime.Sound;

/// <summary>One sounding instance of a cue.</summary>
public sealed class SoundPlayback : MixerInput
{
    // Even an immediate stop takes a few milliseconds, or it would click.
    private const int ShortestFadeMs = 4;

    private readonly Mixer mixer;
    private readonly SoundPlayer player;
    private readonly SoundCategory? category;
    private readonly float volume;
    private readonly bool loop;
    private readonly WaveformReader frames;
    private double position;
    private float gain = float.NaN;
    private double fade = 1;
    private double fadeStep;
    private volatile bool removed;

    internal SoundPlayback(Mixer mixer, SoundPlayer player, Cue cue, SoundCategory? category, float volume)
    {
        (this.mixer, this.player, this.category, this.volume) = (mixer, player, category, volume);
        Cue = cue;
        frames = new WaveformReader(cue.Waveform);
        loop = player.Loop;
        if (player.Fader is { FadeInMs: > 0 and var fadeInMs })
            (fade, fadeStep) = (0, 1 / FramesIn(fadeInMs));
    }

    public Cue Cue { get; }

    /// <summary>The playback has reached its end, was cut off, or has finished fading out.</summary>
    public bool IsRemoved => removed;

    internal SoundPlayer Player => player;
    internal bool WasStopped { get; private set; }

    /// <summary>Fades out from the present level; a fade that would end sooner is left to run.</summary>
    public void Stop(int fadeMs = 0)
    {
        lock (mixer.Gate)
        {
            WasStopped = true;
            removed |= fadeMs <= 0;
            fadeStep = Math.Min(fadeStep, -fade / FramesIn(Math.Max(fadeMs, ShortestFadeMs)));
        }
    }

    internal override bool MixInto(Span<float> block)
    {
        var waveform = Cue.Waveform;
        var length = waveform.Frames;
        var frames = block.Length / Mixer.Channels;
        var stride = (double)waveform.SampleRate / Mixer.SampleRate;
        var target = volume * Cue.Volume * player.Volume * (category?.Gain ?? 1);
        if (float.IsNaN(gain))
            gain = target;
        var gainStep = (target - gain) / frames;
        var analyzer = player.Analyzer;

        for (var frame = 0; frame < frames; frame++)
        {
            if (position >= length && loop && length > 0)
                position %= length;
            if (position >= length || (WasStopped && fade <= 0))
            {
                removed = true;
                return false;
            }

            var left = Sample(waveform, 0) * (float)fade;
            var right = waveform.Channels == 1 ? left : Sample(waveform, 1) * (float)fade;
            // Measured before the volumes: a speaker's lips move although the player has muted the voices.
            analyzer?.Hear(frame, (left + right) / 2);
            gain += gainStep;
            block[frame * 2] += left * gain;
            block[frame * 2 + 1] += right * gain;
            fade = Math.Clamp(fade + fadeStep, 0, 1);
            position += stride;
        }

        gain = target;
        return true;
    }

    private static double FramesIn(int milliseconds) => milliseconds * (Mixer.SampleRate / 1000.0);

    // A cubic through the four nearest frames, which reach across the seam of a loop.
    private float Sample(Waveform waveform, int channel)
    {
        var index = (int)position;
        var t = (float)(position - index);
        float a = At(index - 1), b = At(index), c = At(index + 1), d = At(index + 2);
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / short.MaxValue;

        float At(int frame)
        {
            var length = waveform.Frames;
            if ((uint)frame >= length)
                frame = loop ? (frame + length) % length : Math.Clamp(frame, 0, length - 1);
            return frames.At(frame, channel);
        }
    }
}
