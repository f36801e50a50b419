/*
 * Builds each effect on a fresh tape that does not loop, from struck tones and filtered noise.
 * Melodic ones go through a Score, while the others place tones by the second. Reverberate comes
 * before Master, so that the echo counts towards the peak and fades with the end. Random numbers
 * come from fixed seeds, so a sound is the same on every run.
 */
using static Jex.Art.Sounds.Instruments;

namespace Jex.Art.Sounds;

/// <summary>Short sounds: the buttons' notes, in the title theme's key, and the tale's effects.</summary>
public static class Effects
{
    /// <summary>
    /// The beat is 0.055 s, so in "A5 D6" the second note follows almost at once.
    /// </summary>
    public static Tape Click(string notes) =>
        new Score(new Tape(0.45), 0.055).Melody(Marimba, 1, notes).Tape.Reverberate(0.5, 0.2).Master(0.3);

    public static Tape Jingle(string notes, double peak = 0.3) =>
        new Score(new Tape(0.9), 0.065).Melody(Ping, 1, notes).Tape.Reverberate(0.9, 0.3).Master(peak);

    public static Tape Chime() =>
        new Score(new Tape(3), 0.13).Melody(MusicBox, 1, "D6 F#6 A6 E7").Tape.Reverberate(2.5, 0.5).Master(0.4);

    /// <summary>
    /// Two strokes 1.7 s apart. The bell would ring for 9.8 s, so the tape cuts it and Master fades
    /// the last half second.
    /// </summary>
    public static Tape TowerBell() =>
        new Score(new Tape(6), 1.7).Melody(Bell, 1, "D4 D4").Tape.Reverberate(3, 0.5).Master(0.55);

    public static Tape Sparkle()
    {
        var dice = new Random(21);
        var tape = new Tape(2.4);
        string[] notes = ["D7", "E7", "F#7", "A7", "B7", "A6", "B6"];
        for (var i = 0; i < 16; i++)
        {
            var ping = Ping(Score.Hertz(notes[dice.Next(notes.Length)]), 0);
            // Starts are 0.06 s apart with up to 0.03 s of jitter, and the gain falls from 1 to
            // 0.25 over the sixteen pings.
            tape.Add(i * 0.06 + dice.NextDouble() * 0.03, ping, 1 - i / 20.0, dice.NextDouble() * 1.6 - 0.8);
        }

        return tape.Reverberate(1.8, 0.6).Master(0.25);
    }

    public static Tape Footsteps()
    {
        var dice = new Random(22);
        var tape = new Tape(2.8);
        for (var step = 0; step < 5; step++)
        {
            // Even steps lean left at -0.15 and odd ones right at 0.15, half a second apart.
            var (time, pan) = (step * 0.5 + dice.NextDouble() * 0.03, step % 2 * 0.3 - 0.15);
            tape.Add(time, Thud(85 + 15 * dice.NextDouble()), 0.5, pan);
            tape.Add(time + 0.02, Noise(dice, 0.25, t => 1700 - 2500 * t, 0.8, t => Swell(t, 0.02, 0.015, 0.16)), 0.5, pan);
        }

        return tape.Reverberate(0.4, 0.15).Master(0.35);
    }

    public static Tape Knock() =>
        new Tape(1.2).Add(0, Thud(190)).Add(0.2, Thud(183), 0.8).Add(0.4, Thud(195)).Reverberate(0.5, 0.3).Master(0.55);

    public static Tape Door()
    {
        // A hinge sticks and slips many times a second; each slip rings the wood.
        var tape = new Tape(1.8).Add(0, Struck(1400, 0.0005, (1, 1, 0.008), (1.7, 0.6, 0.005)), 0.5);
        var slip = Struck(520, 0.0005, (1, 1, 0.004), (2.3, 0.6, 0.003), (3.4, 0.3, 0.002));
        // The gap shrinks from 1/35 s to under 1/130 s, so the creak quickens. Its swell reaches
        // zero at 0.8 s, just as the loop ends.
        for (var t = 0.0; t < 0.8; t += 1 / (35 + 120 * t))
            tape.Add(0.15 + t, slip, 0.22 * Swell(t, 0.5, 0.2, 0.3));
        return tape.Add(1.05, Thud(95)).Reverberate(0.6, 0.3).Master(0.45);
    }

    public static Tape Thunder()
    {
        var dice = new Random(23);
        var tape =
            new Tape(5.5).Add(0, Noise(dice, 1.5, t => 200 + 1300 * Math.Exp(-t * 5), 0.6, t => Swell(t, 0.05, 0.01, 1.2)), 0.5);
        for (var roll = 0; roll < 9; roll++)
        {
            // Drawn outside the lambda, so that one roll keeps one centre; inside, it would jump
            // at every sample.
            var hertz = 60 + 70 * dice.NextDouble();
            var rumble = Noise(dice, 2.5, _ => hertz, 1, t => Swell(t, 0.2, 0.12, 2.2));
            tape.Add(roll * 0.3 + dice.NextDouble() * 0.2, rumble, 3 * Math.Exp(-roll * 0.2), dice.NextDouble() * 1.4 - 0.7);
        }

        return tape.Reverberate(2.5, 0.5).Master(0.65);
    }

    public static Tape StarFall() => StarFall(new Tape(4.5), 0).Reverberate(2.8, 0.6).Master(0.45);

    /// <summary>Lays down a falling run of notes that lands on a bell two seconds later.</summary>
    public static Tape StarFall(Tape tape, double time)
    {
        // Has its own Random, so the noise is the same on whichever tape it is laid. The caller
        // does the reverberation and mastering.
        tape.Add(time, Noise(new Random(24), 2.2, t => 6000 * Math.Exp(-t * 1.1), 3, t => Swell(t, 1.4, 1, 0.8)), 0.14);
        foreach (var (i, note) in "A7 F#7 E7 D7 B6 A6 F#6 E6 D6 B5 A5 F#5 E5".Split(' ').Index())
            tape.Add(time + i * 0.15, Ping(Score.Hertz(note), 0), 0.25 + i * 0.02, 0.7 - i * 0.1);
        return tape.Add(time + 2, Bell(Score.Hertz("D5"), 0), 0.35).Add(time + 2, Thud(73), 0.6);
    }

    /// <summary>
    /// The held time is ignored, but the parameter lets Ping serve as an Instrument for Melody.
    /// </summary>
    private static Tone Ping(double hertz, double seconds) => Struck(hertz, 0.003, (1, 1, 0.13), (2, 0.2, 0.07), (3, 0.06, 0.04));

    private static Tone Thud(double hertz) =>
        Struck(hertz, 0.001, (1, 1, 0.04), (1.6, 0.6, 0.025), (2.9, 0.4, 0.012), (5.3, 0.2, 0.006));
}
