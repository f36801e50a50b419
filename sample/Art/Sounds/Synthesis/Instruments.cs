namespace Jex.Art.Sounds;

/// <summary>Makes the tone of a note, given its pitch in hertz and how long it is held.</summary>
public delegate Tone Instrument(double hertz, double seconds);

/// <summary>The small band that plays all of the game's music.</summary>
public static class Instruments
{
    public static Tone MusicBox(double hertz, double seconds) =>
        Struck(hertz, 0.002, (1, 1, 0.75), (2, 0.22, 0.35), (4.02, 0.12, 0.12), (6.3, 0.04, 0.04));

    public static Tone Harp(double hertz, double seconds) =>
        Struck(hertz, 0.005, (1, 1, 0.8), (2, 0.42, 0.45), (3, 0.18, 0.25), (4, 0.08, 0.15), (5, 0.04, 0.1));

    public static Tone Marimba(double hertz, double seconds) => Struck(hertz, 0.002, (1, 1, 0.07), (3.9, 0.15, 0.02));

    public static Tone Bell(double hertz, double seconds) => Struck(
        hertz, 0.003, (0.5, 0.5, 1.4), (1, 1, 1.1), (1.004, 0.4, 1), (1.19, 0.45, 0.7), (1.5, 0.25, 0.5), (2, 0.5, 0.45),
        (2.66, 0.2, 0.25), (4.1, 0.1, 0.12));

    public static Tone Bass(double hertz, double seconds) => new(seconds + 0.3, t =>
        (Sine(hertz * t) + 0.35 * Sine(2 * hertz * t) + 0.1 * Sine(3 * hertz * t))
        * Math.Exp(-t * 0.7) * Swell(t, seconds, 0.015, 0.3));

    public static Tone Flute(double hertz, double seconds) => new(seconds + 0.15, t =>
    {
        var turns = hertz * (t + 0.00012 * Math.Min(1, t * 2) * Sine(5.2 * t));
        return (Sine(turns) + 0.25 * Sine(2 * turns) + 0.08 * Sine(3 * turns)) * Swell(t, seconds * 0.92, 0.05, 0.15);
    });

    public static Tone Pad(double hertz, double seconds) => new(seconds + 1.5, t =>
        (Sine(hertz * t) + 0.5 * Sine(1.003 * hertz * t) + 0.25 * Sine(1.996 * hertz * t) + 0.08 * Sine(3.005 * hertz * t))
        * Swell(t, seconds, 1.1, 1.5));

    /// <summary>Partials, as multiples of the pitch, that each die away in their own time.</summary>
    public static Tone Struck(double hertz, double attack, params (double Ratio, double Level, double Decay)[] partials)
    {
        var audible = partials.Where(partial => partial.Ratio * hertz < Tape.Rate * 0.45).ToArray();
        return new Tone(partials.Max(partial => partial.Decay) * 7, t =>
        {
            var sum = 0.0;
            foreach (var (ratio, level, decay) in audible)
                sum += level * Math.Exp(-t / decay) * Sine(ratio * hertz * t);
            return sum * Math.Min(1, t / attack);
        });
    }

    /// <summary>Noise through a band whose centre, and the level, may move with time.</summary>
    public static Tone Noise(
        Random dice, double seconds, Func<double, double> hertz, double sharpness, Func<double, double> level)
    {
        double low = 0, band = 0;
        return new Tone(seconds, t =>
        {
            var g = Math.Tan(Math.PI * hertz(t) / Tape.Rate);
            var passed = (band + g * (dice.NextDouble() * 2 - 1 - low)) / (1 + g * (g + 1 / sharpness));
            (band, low) = (2 * passed - band, low + 2 * g * passed);
            return passed * level(t);
        });
    }

    public static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    /// <summary>Rises to 1 over the attack, stays until the note is let go, and falls over the release.</summary>
    public static double Swell(double t, double held, double attack, double release) =>
        Smooth(t / attack) * Smooth(1 - (t - held) / release);

    private static double Smooth(double x) => (1 - Math.Cos(Math.Clamp(x, 0, 1) * Math.PI)) / 2;
}
