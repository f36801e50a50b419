/*
 * Writes out four pieces as note text and renders each to a looping tape. Score.Loop sets the
 * length in beats, the Melody, Arpeggio and Sustain calls layer parts onto the same tape, and
 * Reverberate and Master finish it. Chords are listed one for each bar, so their number times the
 * beats in a bar must equal the loop's length. Notes past the end wrap round to the start. The
 * order of the parts matters a little, as they share the Score's random touch.
 */
using static Jex.Art.Sounds.Instruments;

namespace Jex.Art.Sounds;

/// <summary>The game's pieces of music, each of which loops.</summary>
public static class Music
{
    /// <summary>The title's lullaby in D, for music box and harp.</summary>
    public static Tape NightTheme()
    {
        // Notes run from the lowest up, because pattern digits index them: 0 is the bass and 4 the
        // top of these five.
        const string D = "D2 D3 A3 D4 F#4", Bm = "B1 D3 F#3 B3 D4", G = "G2 D3 G3 B3 D4", A = "A2 E3 A3 C#4 E4",
            Em = "E2 E3 G3 B3 E4", Fsm = "F#2 C#3 F#3 A3 C#4";
        string[] chords = [D, Bm, G, A, D, Fsm, G, A, G, A, Fsm, Bm, Em, A, D, D];
        // 48 beats at 72 a minute last 40 s, filled by 16 chords of 3 beats. The flute enters at
        // beat 24, halfway, and its 22 beats end just short of the seam.
        return Score.Loop(48, 72)
            .Melody(MusicBox, 0.5, """
                F#5:1.5 A5:.5 E5 | D5:2 F#5 | B5:1.5 A5:.5 G5 | E5:3
                F#5:1.5 A5:.5 D6 | C#6:2 A5 | B5 D6 B5 | A5:3
                B5:1.5 D6:.5 G5 | A5:1.5 C#6:.5 E6 | C#6 A5 F#5 | D6:2 B5
                G5:1.5 B5:.5 F#5 | E5 A5 C#5 | D5:3 | -:2 A4
                """, pan: 0.15)
            .Melody(Flute, 0.09, "D5:3 | C#5:3 | A4:3 | F#4:2 B4 | B4:3 | A4:2 G4 | F#4:4", beat: 24, pan: -0.4)
            .Arpeggio(Harp, 0.2, chords, 3, "123432")
            .Arpeggio(Bass, 0.2, chords, 3, "0")
            .Sustain(Pad, 0.035, chords, 3)
            .Tape.Reverberate(3.2, 0.55).Master(0.55);
    }

    /// <summary>An unhurried air in F that stays behind the dialogue.</summary>
    public static Tape ValleyNight()
    {
        const string F = "F2 F3 C4 E4 A4", Am = "A2 E3 A3 C4 G4", Bb = "Bb1 F3 Bb3 D4 A4", C = "C2 G3 C4 D4 G4",
            Dm = "D2 F3 A3 D4 F4", Gm = "G2 G3 Bb3 D4 F4";
        string[] chords = [F, Am, Bb, C, F, Dm, Gm, C, Dm, Am, Bb, F, Gm, C, F, C];
        // Flute and music box take turns: 32 beats each, the second starting at beat 32 of 64. In
        // the harp's "1234.32." a step is half a beat, and a dot lengthens the note before it, so
        // the 4 is held for a whole beat.
        return Score.Loop(64, 80)
            .Melody(Flute, 0.16, """
                - A4 C5 G5 | E5:3 C5 | D5:1.5 F5:.5 D5 Bb4 | G4:3 -
                - A4 C5 G5 | F5:2 A5 F5 | D5:1.5 Bb4:.5 D5 F5 | G5:3 -
                """, pan: -0.2)
            .Melody(MusicBox, 0.35, """
                A5:2 F5 D5 | E5:2 G5 C6 | D6:1.5 C6:.5 Bb5 F5 | A5:4
                Bb5:1.5 A5:.5 G5 D5 | G5:2 D5 C5 | F5:4 | -:4
                """, beat: 32, pan: 0.25)
            .Arpeggio(Harp, 0.2, chords, 4, "1234.32.")
            .Arpeggio(Bass, 0.18, chords, 4, "0")
            .Sustain(Pad, 0.03, chords, 4)
            .Tape.Reverberate(2.8, 0.5).Master(0.45);
    }

    /// <summary>The village's waltz in G.</summary>
    public static Tape VillageLanterns()
    {
        // These chords have four notes, so a pattern here may use digits 0 to 3 only; a 4 would
        // run off the array.
        const string G = "G2 G3 B3 D4", C = "C3 G3 C4 E4", D = "D2 F#3 A3 D4", Em = "E2 G3 B3 E4", Am = "A2 A3 C4 E4";
        const string Tune = """
            B4 D5:.5 E5:.5 D5 | G5:2 D5 | E5 C5:.5 E5:.5 G5 | D5:3
            C5 E5:.5 D5:.5 C5 | B4 G4 E5 | C5:1.5 B4:.5 A4 | F#4 A4 D5
            B4 D5:.5 E5:.5 D5 | G5:2 B5 | A5 G5:.5 E5:.5 C5 | D5:2 G5
            E5 A5:.5 G5:.5 E5 | D5 F#5 A5 | G5:3 | -:2 D5
            """;
        string[] verse = [G, Em, C, G, Am, Em, Am, D, G, Em, C, G, Am, D, G, D];
        // The tune and the verse both last 48 beats, so two verses fill the 96 beats.
        string[] chords = [.. verse, .. verse];
        // The flute plays the tune first; from beat 48 the harp repeats it with the music box an
        // octave higher, its pitch doubled. The patterns ".12" and ".33" rest on the first beat,
        // leaving it to the bass.
        return Score.Loop(96, 138)
            .Melody(Flute, 0.2, Tune, pan: -0.15)
            .Melody((hertz, seconds) => MusicBox(hertz * 2, seconds), 0.26, Tune, beat: 48, pan: 0.25)
            .Melody(Harp, 0.2, Tune, beat: 48, pan: -0.2)
            .Arpeggio(Bass, 0.24, chords, 3, "0")
            .Arpeggio(Harp, 0.11, chords, 3, ".12")
            .Arpeggio(Marimba, 0.2, chords, 3, ".33")
            .Tape.Reverberate(1.7, 0.35).Master(0.5);
    }

    /// <summary>A searching piece in A minor for the tale's anxious moments.</summary>
    public static Tape FallingStar()
    {
        const string Am = "A1 A3 C4 E4 B4", F = "F2 A3 C4 E4 A4", Dm = "D2 A3 D4 F4 A4", E = "E2 G#3 B3 E4 B4",
            C = "C2 G3 C4 E4 G4", G = "G2 G3 B3 D4 A4";
        string[] chords = [Am, Am, F, F, Dm, Am, Dm, E, F, G, C, Am, Dm, F, E, E];
        // The bass pattern "0..0...." has half-beat steps, so its two notes are held for 1.5 and
        // 2.5 beats of the 4.
        return Score.Loop(64, 92)
            .Melody(MusicBox, 0.42, """
                E6:2 B5 C6 | A5:4 | E6:2 C6 A5 | G5:2 A5:2 | F5:2 A5 D6 | C6:3 E5 | F5 A5 E6 D6 | B5:4
                C6:2 F6 E6 | D6:3 B5 | G5 C6 E6 G6 | E6:4 | F6:1.5 E6:.5 D6 A5 | C6:2 A5:2 | B5:2 G#5:2 | E5:4
                """, pan: 0.2)
            .Melody(Flute, 0.1, "A4:4 | B4:4 | C5:3 B4 | A4:4 | F4:4 | A4:4 | G#4:7", beat: 32, pan: -0.35)
            .Arpeggio(Harp, 0.15, chords, 4, "13241323")
            .Arpeggio(Bass, 0.24, chords, 4, "0..0....")
            .Sustain(Pad, 0.04, chords, 4)
            .Tape.Reverberate(3.6, 0.6).Master(0.5);
    }
}
