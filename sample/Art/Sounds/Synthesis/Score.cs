using System.Globalization;

namespace Jex.Art.Sounds;

/// <summary>Writes notes onto a tape in beats. A note is "F#5", "Bb3:1.5" with a length, or "-" for a rest.</summary>
public sealed class Score(Tape tape, double beatSeconds)
{
    private readonly Random touch = new(1);

    public Tape Tape => tape;

    public static Score Loop(int beats, double beatsPerMinute) =>
        new(new Tape(beats * 60 / beatsPerMinute, loops: true), 60 / beatsPerMinute);

    public static double Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }

    /// <summary>Plays notes one after another; bar lines are only for the reader.</summary>
    public Score Melody(Instrument instrument, double gain, string notes, double beat = 0, double pan = 0)
    {
        foreach (var written in notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = written.Split(':');
            var length = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "-")
                Note(instrument, gain, parts[0], beat, length, pan);
            beat += length;
        }

        return this;
    }

    /// <summary>Spreads one pattern over each bar's chord. A digit picks a chord note from the lowest up; a dot rests.</summary>
    public Score Arpeggio(Instrument instrument, double gain, string[] chords, int barBeats, string pattern)
    {
        var step = (double)barBeats / pattern.Length;
        foreach (var (bar, chord) in chords.Index())
        {
            var notes = chord.Split(' ');
            foreach (var (i, pick) in pattern.Index().Where(slot => slot.Item != '.'))
            {
                var held = 1 + pattern.Skip(i + 1).TakeWhile(next => next == '.').Count();
                var pan = pick == '0' ? 0 : (pick - '2') * 0.2 - 0.1;
                Note(instrument, gain, notes[pick - '0'], bar * barBeats + i * step, held * step, pan);
            }
        }

        return this;
    }

    /// <summary>Holds each bar's chord, less its lowest note.</summary>
    public Score Sustain(Instrument instrument, double gain, string[] chords, int barBeats)
    {
        foreach (var (bar, chord) in chords.Index())
        {
            foreach (var (i, note) in chord.Split(' ').Skip(1).Index())
                Note(instrument, gain, note, bar * barBeats, barBeats, i % 2 == 0 ? -0.5 : 0.5);
        }

        return this;
    }

    // No two notes are struck equally hard.
    private void Note(Instrument instrument, double gain, string note, double beat, double length, double pan) =>
        tape.Add(
            beat * beatSeconds, instrument(Hertz(note), length * beatSeconds), gain * (0.85 + 0.15 * touch.NextDouble()), pan);
}
