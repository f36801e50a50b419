using System.Runtime.InteropServices;

namespace Jex.Art.Sounds;

/// <summary>A sound that lasts a while and is asked for its samples in order, by the seconds since its start.</summary>
public readonly record struct Tone(double Seconds, Func<double, double> At);

/// <summary>A stereo recording onto which tones are laid. On a loop, whatever runs past the end comes in at the start.</summary>
public sealed class Tape(double seconds, bool loops = false)
{
    public const int Rate = 32000;

    private readonly float[] samples = new float[(int)Math.Round(seconds * Rate) * 2];

    public double Seconds => seconds;
    public byte[] Bytes => MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();

    private int Frames => samples.Length / 2;

    /// <summary>Lays a tone down; pan runs from -1 (left) to 1 (right).</summary>
    public Tape Add(double time, Tone tone, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = (int)Math.Round(time * Rate);
        for (var i = 0; i < tone.Seconds * Rate && (loops || start + i < Frames); i++)
        {
            var sample = tone.At((double)i / Rate) * gain;
            var index = (start + i) % Frames * 2;
            samples[index] += (float)(sample * left);
            samples[index + 1] += (float)(sample * right);
        }

        return this;
    }

    /// <summary>Adds a room in which a sound takes the given time to die away.</summary>
    public Tape Reverberate(double decaySeconds, double wet)
    {
        var room = new Room(decaySeconds);

        // A loop is heard once beforehand, so that its start already carries the echo of its end.
        for (var i = 0; loops && i < Frames; i++)
            room.Next(samples[i * 2], samples[i * 2 + 1]);
        for (var i = 0; i < Frames; i++)
        {
            var (left, right) = room.Next(samples[i * 2], samples[i * 2 + 1]);
            samples[i * 2] += (float)(left * wet);
            samples[i * 2 + 1] += (float)(right * wet);
        }

        return this;
    }

    /// <summary>Scales to the given peak and, unless this is a loop, lets the end sink to silence.</summary>
    public Tape Master(double peak)
    {
        var gain = peak / samples.Max(Math.Abs);
        var tail = Math.Min(Frames / 4, Rate / 2);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)(loops ? gain : gain * Math.Min(1, (double)(Frames - 1 - i / 2) / tail));
        return this;
    }
}
