/*
 * Plays synthetic tones through one SoundPlayer and measures what the world's mix contains. The
 * cues are at 400 and 1000 Hz, so a recording's level at a frequency tells which of them is heard
 * and how loudly. Listen moves time on just as StepSeconds does, so recordings count towards the
 * timings in the tests. Two tests use the shipped theme in place of the tones.
 */
namespace Jex.Runtime.Tests;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SoundPlayer player = new();
    private readonly CueSheet sheet;

    /// <summary>
    /// The third value is the length in seconds. The pause lies inside the speech cue's single
    /// second, so there is sound before and after it.
    /// </summary>
    public SoundPlayerTests() => sheet = CueSheet.Read(world.WriteSheet("tones",
        new("low", 400, Category: "Bgm"), new("high", 1000), new("short", 400, 0.05),
        new("speech", 400, 1) { Pause = (0.3, 0.6) }));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_category_sets_the_level_of_its_own_cues_while_they_play()
    {
        SoundSystem.Current.RegisterConfiguration(world.Folder.Write("a.acf", """{ "categories": ["Bgm"] }"""));
        var category = SoundSystem.Current.Categories[0];
        Play("low");
        // Without a fader a second start does not end the first, so both tones sound together. The
        // high one has no category and serves as the control.
        Play("high");
        Assert.Equal(1, world.Listen().Level(400), 0.02);

        category.Volume = 0.3f;
        world.Step();
        Assert.Equal(0.3, world.Listen().Level(400), 0.02);

        category.Muted = true;
        world.Step();
        var muted = world.Listen();
        Assert.Equal(0, muted.Level(400), 0.01);
        Assert.Equal(1, muted.Level(1000), 0.02);
    }

    [Fact]
    public void A_fader_crosses_from_the_earlier_playback_to_the_new_one_and_fades_out_on_stop()
    {
        var earlier = Play("low");
        var fader = player.AttachFader();
        (fader.FadeInMs, fader.FadeOutMs) = (1000, 1000);
        Play("high");

        world.StepSeconds(0.2f);
        var quarterWay = world.Listen();
        // On a fade of 1000 ms these levels belong to 0.25 s. Only 0.2 s were stepped; the rest
        // passes within the recording, whose level is an average over its length.
        Assert.Equal(0.75, quarterWay.Level(400), 0.02);
        Assert.Equal(0.25, quarterWay.Level(1000), 0.02);
        world.StepSeconds(0.75f);
        Assert.True(earlier.IsRemoved);

        // The fade-out applies to StopAll as well: the tone is at half level midway, and the
        // system reports that it is stopping until the fade has ended.
        SoundSystem.Current.StopAll();
        world.StepSeconds(0.45f);
        Assert.Equal(0.5, world.Listen().Level(1000), 0.02);
        Assert.True(SoundSystem.Current.IsStopping);
        world.StepSeconds(0.5f);
        Assert.False(SoundSystem.Current.IsStopping);
        Assert.Equal(SoundStatus.Stop, player.Status);
    }

    [Fact]
    public void A_loop_has_no_seam_and_a_single_play_ends()
    {
        player.Loop = true;
        Play("short");
        // Half a second holds ten passes of the 0.05 s cue. One pass is 400 × 0.05 = 20 whole
        // cycles, so its end meets its start and a jump would come from the player.
        var looped = world.Listen(0.5f);
        Assert.Equal(1, looped.Level(400), 0.01);
        Assert.InRange(looped.LargestStep, 0, 0.0135);

        player.Stop();
        player.Loop = false;
        Play("short");
        world.StepSeconds(0.1f);
        Assert.Equal(SoundStatus.PlayEnd, player.Status);
        Assert.Equal(0, world.Listen().Peak);
    }

    [Fact]
    public void The_analyser_hears_a_pause_in_a_voice_even_at_volume_zero()
    {
        var analyzer = new LipAnalyzer { SamplingRate = 16000 };
        analyzer.AttachTo(player);
        // The analyser must take its signal ahead of the player's volume, or it would read its
        // floor throughout.
        player.Volume = 0;
        Play("speech");

        world.StepSeconds(0.2f);
        Assert.Equal(-15, analyzer.Volume, 0.5);
        Assert.True(analyzer.GetInfo().Height > 0.1f);
        // Time is now 0.2 + 0.25 = 0.45 s, inside the pause from 0.3 to 0.6; the next 0.3 s lead
        // to 0.75 s, where the voice is back.
        world.StepSeconds(0.25f);
        Assert.Equal(LipAnalyzer.Floor, analyzer.Volume);
        Assert.Equal(default, analyzer.GetInfo());
        world.StepSeconds(0.3f);
        Assert.True(analyzer.Volume > -20);

        LipLibrary.Shutdown();
        // At 0.85 s the cue is still sounding, so the floor comes from the shutdown and not from
        // the end of the cue.
        world.StepSeconds(0.1f);
        Assert.Equal(LipAnalyzer.Floor, analyzer.Volume);
    }

    [Fact]
    public void An_unknown_cue_warns_and_leaves_what_plays_alone_until_the_sheet_is_released()
    {
        // With a fader attached, a successful start would fade out the earlier tone; a failed one
        // must not begin that fade.
        player.AttachFader();
        Play("low");
        player.SetCue(sheet, "absent");

        Assert.Null(player.Start());
        Assert.Contains("absent", Assert.Single(world.Warnings));
        Assert.Equal(1, world.Listen().Level(400), 0.02);

        sheet.Release();
        world.Step();
        Assert.Equal(0, world.Listen().Peak);
    }

    [Fact]
    public void The_shipped_theme_decodes_to_exactly_its_sixteen_bars()
    {
        var theme = CueSheet.Read(Path.Combine(App.StreamingPath, "st_bgm.acb")).Cues.Single().Waveform;

        // Sixteen bars last 40 seconds, and a single frame too many or too few would shift each
        // further pass of the loop.
        Assert.Equal(40 * theme.SampleRate, theme.Frames);
    }

    [Fact]
    public void A_long_theme_decoded_as_it_plays_sounds_the_same_on_every_pass_of_its_loop()
    {
        var theme = CueSheet.Read(Path.Combine(App.StreamingPath, "st_bgm.acb"));
        player.Loop = true;
        player.SetCue(theme, theme.Cues.Single().Name);
        player.Start();

        var first = world.Listen(1);
        // The first second, these 38.5 and the next half make 40 seconds, the theme's full length,
        // so the second recording begins exactly at the loop's start.
        world.StepSeconds(38.5f);
        var beforeSeam = world.Listen(0.5f);
        var second = world.Listen(1);

        var samples = first.Samples.Length;
        // Two silent recordings would also match, so the first must contain sound. The lengths are
        // compared because Zip stops at the shorter one.
        Assert.True(first.Peak > 0.05f);
        Assert.Equal(samples, second.Samples.Length);
        Assert.InRange(first.Samples.Zip(second.Samples, (a, b) => Math.Abs(a - b)).Max(), 0, 1e-4);
        // The last 480 samples before the seam are joined to the first 480 after it. The largest
        // step there may be at most half as large again as the music's own.
        var acrossSeam = new Recording([.. beforeSeam.Samples.TakeLast(480), .. second.Samples.Take(480)]);
        Assert.InRange(acrossSeam.LargestStep, 0, first.LargestStep * 1.5f);
    }

    private SoundPlayback Play(string cue)
    {
        player.SetCue(sheet, cue);
        return player.Start()!;
    }
}
