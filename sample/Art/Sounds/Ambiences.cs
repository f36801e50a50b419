/*
 * Renders three sixteen-second loops from noise and short tones. Each method fills a looping tape,
 * with Bed supplying the steady noise, and ends by scaling it with Master. One seeded Random runs
 * through a whole method, and noise draws from it while being laid down, so reordering the calls
 * changes the sound.
 */
using static Jex.Art.Sounds.Instruments;

namespace Jex.Art.Sounds;

/// <summary>The valley's weather and wildlife, as loops.</summary>
public static class Ambiences
{
    private const double Length = 16;
    private const double Overlap = 2;

    public static Tape NightInsects()
    {
        var dice = new Random(11);
        var tape = new Tape(Length, loops: true);
        (double Hertz, int Calls, int Pulses, double Gain, double Pan)[] crickets =
            [(4300, 22, 3, 0.5, -0.6), (3850, 15, 4, 0.35, 0.7), (4900, 29, 2, 0.15, 0.2), (3300, 5, 22, 0.12, -0.2)];
        foreach (var (hertz, calls, pulses, gain, pan) in crickets)
        {
            // The fourth power of the sine peaks every 0.04 s, so three pulses make a call of 0.12
            // s. The tone keeps no state and can be laid down repeatedly.
            var call =
                new Tone(pulses * 0.04, t => Sine(hertz * t) * Math.Pow(Sine(t / 0.08), 4) * Swell(t, pulses * 0.03, 0.03, 0.25));
            for (var i = 0; i < calls; i++)
                tape.Add((i + 0.15 * dice.NextDouble()) * Length / calls, call, gain * (0.6 + 0.4 * dice.NextDouble()), pan);
        }

        // The level swings once in 8 s, so it fits the loop twice and meets itself at the seam.
        Bed(tape, dice, _ => 260, 0.6, t => 0.3 + 0.1 * Sine(t / 8));
        return tape.Reverberate(1.4, 0.4).Master(0.16);
    }

    public static Tape Wind()
    {
        var dice = new Random(12);
        var tape = new Tape(Length, loops: true);
        Bed(tape, dice, t => 240 + 160 * Gust(t), 0.9, t => 0.4 + Gust(t));
        Bed(tape, dice, t => 520 + 380 * Gust(t + 0.4), 9, t => 0.16 * Gust(t) * Gust(t));
        return tape.Master(0.32);

        // Stays between 0 and 1, and both sines complete whole cycles in 16 s, 2 and 5, which
        // keeps the loop seamless.
        static double Gust(double t) => 0.5 + 0.3 * Sine(2 * t / Length) + 0.2 * Sine(5 * t / Length + 0.3);
    }

    public static Tape Rain()
    {
        var dice = new Random(13);
        var tape = new Tape(Length, loops: true);
        Bed(tape, dice, _ => 2600, 0.5, t => 0.3 + 0.03 * Sine(3 * t / Length));
        Bed(tape, dice, _ => 300, 0.5, _ => 0.4);
        for (var i = 0; i < 1400; i++)
        {
            var drop = Struck(900 + 2800 * dice.NextDouble(), 0.0005, (1, 1, 0.002 + 0.004 * dice.NextDouble()));
            // Cubing the draw makes most drops faint: a draw of 0.5 leaves an eighth of the full
            // gain.
            tape.Add(dice.NextDouble() * Length, drop, 0.3 * Math.Pow(dice.NextDouble(), 3), dice.NextDouble() * 2 - 1);
        }

        return tape.Reverberate(0.6, 0.2).Master(0.25);
    }

    // Noise on either side whose end crosses into its start at constant power.
    private static void Bed(Tape tape, Random dice, Func<double, double> hertz, double sharpness, Func<double, double> level)
    {
        foreach (var pan in (double[])[-0.8, 0.8])
        {
            // The tail from 16 to 18 s wraps onto the first 2 s. The two swells add up to 1 there,
            // so their roots keep the power level: halfway, both are 0.707. A separate noise for
            // each side keeps left and right different.
            var noise =
                Noise(dice, Length + Overlap, hertz, sharpness, t => level(t) * Math.Sqrt(Swell(t, Length, Overlap, Overlap)));
            tape.Add(0, noise, pan: pan);
        }
    }
}
