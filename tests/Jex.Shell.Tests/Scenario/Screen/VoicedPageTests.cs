/*
 * Checks when a page's voice holds the story up, goes on or is cut off, under auto play, taps,
 * skipping and unattended play. Each test loads the voices before the start, plays a short sheet
 * to its first stop, then changes a setting or calls a step by hand and lets time pass. It judges
 * by the shown text, the voice's tone in the sound output or the sound manager's state.
 */
namespace Jex.Shell.Tests;

public sealed class VoicedPageTests : StoryScreenTest
{
    /// <summary>
    /// The leading bar leaves the command cell empty and puts Ann in Arg1. The voice lasts two
    /// seconds, so the checks after 0.5 s and 0.8 s fall well before its natural end.
    /// </summary>
    private const string LongLine = "| Ann | Text=a | Voice=vo_ch1_last";

    [Fact]
    public void Auto_mode_counts_its_wait_only_once_the_voice_has_ended()
    {
        Play(LongLine + "\nText=b", LoadVoices);
        Engine.IsAutoBrPage = true;

        // A wait counted from the end of the text would be over by now; the voice's two seconds
        // still hold the page.
        World.StepSeconds(1.7f + Engine.Config.AutoPageWaitTime);
        Assert.Equal("a", Story.ShownText);
        World.StepSeconds(0.6f);
        Assert.Equal("b", Story.ShownText);
    }

    [Theory]
    [InlineData(VoiceStopType.OnNextVoice, true)]
    [InlineData(VoiceStopType.OnClick, false)]
    public void A_tap_stops_the_voice_only_when_the_settings_say_so(VoiceStopType type, bool goesOn)
    {
        Play(LongLine + "\nText=b", LoadVoices);
        Engine.Config.VoiceStopType = type;

        // The thread is cleared at once, so that no later row can be what stops the voice.
        Engine.Page.InputSendMessage();
        Engine.Page.UpdateText();
        Engine.ScenarioPlayer.MainThread.Clear();
        World.StepSeconds(0.8f);

        Assert.Equal(goesOn, World.Listen().Level(900) > 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_leaves_voices_out_only_when_the_settings_say_so(bool skipVoiceAndSe)
    {
        Play("Text=go\n" + LongLine, LoadVoices);
        var heard = false;
        // Kept once true, since the voice may be over by the end of the story.
        Engine.Page.OnChangeText.AddListener(_ => heard |= Engine.SoundManager!.IsPlayingVoice());
        (Engine.Config.ForceSkip, Engine.Config.SkipVoiceAndSe) = (true, skipVoiceAndSe);
        Story.RunToEnd();

        Assert.Equal(!skipVoiceAndSe, heard);
    }

    [Theory]
    [InlineData("Character", true)]
    [InlineData("Text", true)]
    [InlineData("AddMoodValue", false)]
    public void Unattended_play_can_stop_a_voice_that_a_command_does_not_carry_on(string next, bool goesOn)
    {
        Play(LongLine + "\nAddMoodValue", LoadVoices);
        var commands = Engine.DataManager.FindScenarioLabelData("Start")!.CommandList;

        Story.Root.AddComponent<AdvAgingTest>().StopVoice(commands.Find(command => command.Id == next)!);
        World.StepSeconds(0.5f);

        Assert.Equal(goesOn, Engine.SoundManager!.IsPlayingVoice());
    }
}
