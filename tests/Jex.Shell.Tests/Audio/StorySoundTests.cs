/*
 * Plays story scripts with sound commands and measures the mix that comes out. Play builds the
 * story, loads the sheets and steps a few frames, and has to be called first in each test. TapOn
 * then moves the story on to its next stop. Expect listens once and compares the level at each
 * cue's own frequency, so sounds that play together can still be told apart.
 */
namespace Jex.Shell.Tests;

public sealed class StorySoundTests : IDisposable
{
    /// <summary>
    /// Frequencies in hertz, one for each cue. They must stay different, or two cues would add to
    /// the same measured level.
    /// </summary>
    private const int Night = 200, Day = 300, Rain = 500, Bell = 700, Knock = 900, Ann = 1100, Ben = 1300;

    /// <summary>
    /// The empty first line is needed: the table is appended directly to a test's rows, and the
    /// line break keeps its heading off the last of them.
    /// </summary>
    private const string SoundTable = """

        # Sound
        Label | Type | FileName
        Night | Bgm | night
        Day | Bgm | day
        Rain | Ambience | rain
        Bell | Se | bell
        Knock | Se | knock
        """;

    private TestStory story = null!;

    private TestWorld World => story.World;
    private SoundManager Sounds => story.Engine.SoundManager!;

    public void Dispose() => story.Dispose();

    [Fact]
    public void Music_crosses_over_while_effects_overlap_and_each_stop_ends_its_own_groups()
    {
        Play("""
            Bgm | Night | Arg3=0.5
            Ambience | Rain | true
            Se | Bell
            Se | Knock | Arg3=0.25
            Text=a
            Bgm | Day | Arg5=1 | Arg6=1
            StopSe | Bell | Arg6=0
            Text=b
            Se | Bell
            StopSound
            Text=c
            """);
        Expect((Night, 0.5), (Rain, 1), (Bell, 1), (Knock, 0.25));

        TapOn();
        World.StepSeconds(0.4f);
        // About half a second into the one second crossover, the old music is at half of its 0.5
        // and the new one at half of 1. The levels are still moving while they are measured, hence
        // the wide tolerance.
        Expect(0.1, (Night, 0.25), (Day, 0.5), (Rain, 1), (Bell, 0), (Knock, 0));

        TapOn();
        World.StepSeconds(0.2f);
        // StopSound ends music and ambience, but the bell started just before it keeps sounding.
        Expect((Night, 0), (Day, 0), (Rain, 0), (Bell, 1));
    }

    [Fact]
    public void Every_volume_reaches_what_is_already_playing_and_the_next_story_starts_at_full_volume()
    {
        Play("""
            Ambience | Rain | true
            Text=a
            ChangeSoundVolume | All | 0.2 | Arg6=2
            Text=b
            """);
        story.Engine.Config.AmbienceVolume = 0.8f;
        Sounds.MasterVolume = 0.5f;
        World.Step(2);
        // The ambience volume and the master volume multiply: 0.8 times 0.5 is 0.4.
        Expect((Rain, 0.4));

        TapOn();
        // With the frames stepped in TapOn, this is about halfway through the two second change
        // from 1 to 0.2, where the group stands at 0.6.
        World.StepSeconds(0.9f);
        Expect((Rain, 0.4 * 0.6));
        World.StepSeconds(1.1f);
        Expect((Rain, 0.4 * 0.2));

        story.ReadToEnd();
        Expect((Rain, 0));
        Assert.Equal(1, Sounds.GetGroupVolume("Ambience"));
    }

    [Fact]
    public void A_voice_ducks_the_music_follows_its_tag_moves_the_lips_and_gives_way_to_the_next()
    {
        Play("Bgm | Night\nText=a");
        Sounds.SetTaggedMasterVolume("Ann", 0.5f);
        Sounds.PlayVoice("Ann", "vo_ch1_ann");
        World.StepSeconds(0.2f);
        Expect((Ann, 0.5), (Night, 0.5));
        Assert.True(Sounds.IsLiping("Ann"));

        // Ann's cue is silent from 0.5 to 0.9 seconds, and this lands inside that gap. The voice
        // still counts as playing, but the lips must rest.
        World.StepSeconds(0.4f);
        Assert.True(Sounds.IsPlayingVoice());
        Assert.False(Sounds.IsLiping("Ann"));

        Sounds.PlayVoice("Ben", "vo_ch1_ben", isLoop: true);
        // Ben's voice loops, so this call leaves it alone, and only StopVoice below ends it.
        Sounds.StopVoiceIgnoreLoop();
        World.StepSeconds(0.4f);
        Expect((Ann, 0), (Ben, 1));

        Sounds.StopVoice();
        // No sheet for this cue is loaded. The request must leave no voice behind and log no
        // error, and the music returns to full level.
        Sounds.PlayVoice("Ann", "vo_unloaded_1");
        World.StepSeconds(0.3f);
        Assert.False(Sounds.HasVoice);
        Expect((Ann, 0), (Ben, 0), (Night, 1));
        Assert.Empty(World.Errors);
    }

    [Fact]
    public void The_next_command_stops_a_voice()
    {
        Play("Voice | Ben | Voice=vo_ch1_ben\nWait | Arg6=1\nText=a");
        World.StepSeconds(0.25f);

        // The two queries differ here: a voice is still held, yet it no longer counts as playing.
        Assert.True(Sounds.HasVoice);
        Assert.False(Sounds.IsPlayingVoice("Ben"));
    }

    [Fact]
    public void Skipping_silences_effects_but_not_music()
    {
        Play("Text=a\nSe | Bell\nBgm | Night\nPauseScenario\nText=b");
        story.Engine.Config.SkipVoiceAndSe = story.Engine.Config.ForceSkip = true;

        World.StepSeconds(1);

        Expect((Bell, 0), (Night, 1));
    }

    [Fact]
    public void Unknown_labels_and_groups_are_logged_and_the_story_goes_on()
    {
        Play("Bgm | Absent\nChangeSoundVolume | Choir | 0.3\nText=a");
        Sounds.System.Play("Choir", "x", new SoundData("bell", SoundPlayMode.Add, 1, false), 0, 0);

        // Read before the story ends, because the end puts group volumes back to 1, as the
        // ambience test shows. The unknown group still keeps the value it was given.
        Assert.Equal(0.3f, Sounds.GetGroupVolume("Choir"));
        Assert.Equal(1, Sounds.GetGroupVolume("Band"));
        Assert.Equal(["a"], story.ReadToEnd());
        string[] expected =
        [
            "Absent is not contained in file setting. "
                + "Add a row for Absent to Test:Sound, or name one of its labels: Bell, Night, Rain.",
            "不存在的Sound引用名【Absent】", "'Choir' has no", "Band is not created",
        ];
        // The message has more than one line. Only its first is compared in full, with the nearest
        // labels it suggests.
        Assert.Equal(expected[0], Assert.Single(World.Errors, error => error.StartsWith("Absent is not")).Split('\n')[0]);
        foreach (var text in expected)
            Assert.Contains(World.Errors, error => error.Contains(text));
    }

    /// <summary>
    /// Loads the sheets before the story starts, so the first command already finds its cue. The
    /// configured volumes are set to 1 so that a measured level equals the volume given by the
    /// script. The last three steps let the opening commands take effect.
    /// </summary>
    private void Play(string rows)
    {
        story = new TestStory(rows + SoundTable);
        BuiltInResources.Load<Template>("Story/Sound.prefab")!.Instantiate(story.Engine.Transform);
        (string Name, TestCue[] Cues)[] sheets =
        [
            ("night", [new("night", Night)]),
            ("day", [new("day", Day)]),
            ("rain", [new("rain", Rain, 1)]),
            ("Sfx", [new("bell", Bell), new("knock", Knock)]),
            ("ch1", [new("vo_ch1_ann", Ann) { Pause = (0.5, 0.9) }, new("vo_ch1_ben", Ben)]),
        ];
        var load = AudioFileManager.LoadAcbFilesAsync(sheets.Select(sheet =>
            new AudioFileManager.AcbLoadInfo(World.WriteSheet(sheet.Name, sheet.Cues), sheet.Name)));
        World.Run(load.ToUniTask().AsTask());
        story.Start();
        var config = story.Engine.Config;
        config.BgmVolume = config.AmbienceVolume = config.SeVolume = config.VoiceVolume = 1;
        World.Step(3);
    }

    private void TapOn()
    {
        story.RunToStop();
        story.Tap();
        // These three frames count towards the times the tests wait afterwards.
        World.Step(3);
    }

    private void Expect(params (int Hertz, double Level)[] tones) => Expect(0.02, tones);

    private void Expect(double tolerance, params (int Hertz, double Level)[] tones)
    {
        var heard = World.Listen();
        Assert.All(tones, tone => Assert.Equal(tone.Level, heard.Level(tone.Hertz), tolerance));
    }
}
