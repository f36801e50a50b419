/*
 * Plays short stories on the full story screen and checks the log of read pages, both as the
 * engine keeps it in BacklogManager and as the items the log screen draws. A test calls Play, taps
 * on to the page it needs and, where the screen itself matters, calls Open before it looks at
 * Pages. Pages runs from the newest page at index 0 to the oldest at the end. Voices are checked
 * by the sound level at a given pitch, or through SlowScreen, which notes the voices instead of
 * playing them.
 */
namespace Jex.Shell.Tests;

public sealed class BacklogTests : StoryScreenTest
{
    private UguiListView List => World.Find<UguiListView>("Backlog/bg/List");

    private List<AdvUguiBacklog> Pages => List.Items.ConvertAll(item => item.GetComponent<AdvUguiBacklog>()!);

    [Fact]
    public void Pages_are_stacked_up_from_the_newest_and_grow_with_their_text()
    {
        // PageCtrl=Br keeps the page going, so the first two texts make one log entry, "one\ntwo",
        // spoken by Ann. "three" is an entry of its own without a speaker.
        Play("| Ann | Text=one | PageCtrl=Br\nText=two\nWait | Arg6=0.1\nEndPage\nText=three");
        TapOn();
        Open();

        Assert.Equal([("three", ""), ("one\ntwo", "Ann")], Pages.Select(page => (page.text.Text, page.characterName!.Text)));
        Assert.True(World.CentreOf(Pages[0]).Y < World.CentreOf(Pages[1]).Y);
        // One item holds two lines and the other one, so the rest of their heights cancels out and
        // the difference must be exactly one line at size 24.
        Assert.Equal(Pages[1].text.GetTotalLineHeight(24), Pages[1].RectTransform.Size.Y - Pages[0].RectTransform.Size.Y);
        Assert.False(IsShown("Box"));

        Press("backJB");
        Assert.Equal(("three", false), (DrawnIn("MessageWindow"), IsShown("Backlog")));
    }

    [Fact]
    public void A_page_keeps_its_speaker_and_voice_for_the_game_logic()
    {
        // The name before the colon is the speaker's name in the log, and the avatar's, which is missing here.
        Play("| zed:Zed | Text=one | Voice=v1\nText=two");
        TapOn();

        // Backlogs runs from the oldest page, the other way round from Pages, so index 0 is the
        // page "one" even after the tap.
        var page = Engine.BacklogManager.Backlogs[0];
        Assert.Equal(
            ("Zed", "zed", "v1", "Zed"),
            (page.MainCharacterNameText, page.LogHeadName, page.MainVoiceFileName, page.FindCharacerLabel("v1")));
    }

    [Fact]
    public void The_wheel_scrolls_to_the_oldest_page_and_a_right_click_leaves()
    {
        // Twelve pages need eleven taps to reach the last. They overfill the list, so the oldest
        // item starts above the top edge of the screen, at a height over 720.
        Play(string.Concat(Enumerable.Range(0, 12).Select(i => $"Text={i}\n")));
        for (var i = 0; i < 11; i++)
            TapOn();
        Open();
        Assert.True(World.CentreOf(Pages[^1]).Y > 720);

        World.Pointer.Wheel(World.CentreOf(List), 20);
        // The second lets the scrolling come to rest. The oldest page must then lie near the top
        // of the screen, not hang beyond it.
        World.StepSeconds(1);
        Assert.InRange(World.CentreOf(Pages[^1]).Y, 530, 610);

        World.Pointer.Click(World.CentreOf(List), MouseButton.Right);
        Assert.Equal(AdvUiManager.UiStatus.Default, Engine.UiManager!.Status);
    }

    [Fact]
    public void With_a_scrollbar_a_downward_wheel_turn_closes_the_screen_only_at_the_bottom()
    {
        List<bool> told = [];
        Play("Text=a", () =>
        {
            Engine.AvgLogAction = told.Add;
            World.Find<AdvUguiBacklogManager>("Backlog").isCloseScrollWheelDown = true;
            List.ScrollRect.VerticalScrollbar = World.Spawn("rect: center").AddComponent<Scrollbar>();
        });
        // The extra pages make the list longer than its view, so that scrolling up leaves the
        // bottom and a single notch down does not reach it again.
        for (var i = 0; i < 20; i++)
            Engine.BacklogManager.AddPage();
        Open();
        World.Pointer.Wheel(World.CentreOf(List), 20);
        World.StepSeconds(1);

        World.Pointer.Wheel(World.CentreOf(List), -1);
        World.StepSeconds(1);
        Assert.Equal([true], told);
        // A turn down closes the screen only once the list is at the bottom, so two big turns are
        // made, with a second after each for the list to settle. The single false in told shows
        // that the closing is reported once.
        for (var turn = 0; turn < 2; turn++, World.StepSeconds(1))
            World.Pointer.Wheel(World.CentreOf(List), -20);
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void A_sound_tag_in_a_page_plays_its_voice()
    {
        Play("| Ann | Text=<sound=vo_ch1_last>hark</sound> <link=vo_ch1_first>no</link>", LoadVoices);
        Open();
        // All hit areas are clicked, whichever tag they come from. vo_ch1_last is heard at 900 and
        // vo_ch1_first at 500, so silence at 500 shows that a link does not play the voice it
        // names.
        foreach (var area in Pages[0].text.TextGenerator.UpdateLayout().HitGroupLists)
            Pages[0].OnClickHitArea(area, Pages[0].OnClicked);
        World.StepSeconds(0.2f);

        Assert.True(World.Listen().Level(900) > 0.05);
        Assert.Equal(0, World.Listen().Level(500), 0.01);
    }

    [Fact]
    public void A_derived_screen_replays_one_item_at_a_time_and_marks_its_button()
    {
        Play("| Ann | Text=a | Voice=v1 | PageCtrl=Next\n| Ann | Text=b | Voice=v2\n| Ben | Text=c | Voice=v3");
        TapOn();
        Open();
        var screen = new SceneObject("Screen").AddComponent<SlowScreen>();

        // Pages[1] holds the voices v1 and v2, a second each in SlowScreen. The second click comes
        // while v1 still runs and must stop that replay, so v2 is missing from Played even after
        // three seconds, time enough for all three voices.
        Routine.Start(screen.BackLogSoundBtnClick(Pages[1]));
        Routine.Start(screen.BackLogSoundBtnClick(Pages[0]));
        Assert.Equal([UIStatus.Selected, UIStatus.Normal], Pages.Select(page => page.SoundJb!.Status));
        World.StepSeconds(3);
        Assert.Equal(["Ann v1", "Ben v3"], screen.Played);
        Assert.Equal(UIStatus.Normal, Pages[0].SoundJb!.Status);
    }

    [Fact]
    public void Replay_plays_a_pages_voices_in_turn_past_one_that_is_missing_and_stops_on_leaving()
    {
        // PageCtrl=Next joins the rows into one page with three voices, so one button replays them
        // all. The voice in the middle is not among the loaded ones and must be passed over
        // without ending the replay.
        Play("""
            | Ann | Text=a | Voice=vo_ch1_first | PageCtrl=Next
            | Ann | Text=b | Voice=vo_gone_x | PageCtrl=Next
            | Ann | Text=c | Voice=vo_ch1_last
            """, LoadVoices);
        World.StepSeconds(2.5f);
        Open();

        World.Pointer.Click(World.CentreOf(Pages[0].SoundJb!));
        World.StepSeconds(0.2f);
        Assert.True(World.Listen().Level(500) > 0.05);
        World.StepSeconds(0.5f);
        Assert.True(World.Listen().Level(900) > 0.05);

        Press("backJB");
        Assert.Equal(0, World.Listen().Level(900), 0.01);
    }

    [Fact]
    public void The_filter_leaves_out_pages_of_other_windows()
    {
        // The filter is in place before the story starts and is left with its own settings. The
        // page in NarrationWindow then never enters the log, rather than being hidden when the log
        // is shown.
        Play("Text=a | WindowType=NarrationWindow\nText=b | WindowType=MessageWindow",
            () => Story.Root.AddComponent<AdvBackLogFilter>());
        TapOn();
        Assert.Equal(["b"], Engine.BacklogManager.Backlogs.Select(page => page.Text));
    }

    [Fact]
    public void A_page_comes_back_from_its_save_form_unless_the_version_is_unknown()
    {
        Play("| icon:Ann | Text=a | Voice=vo_ch1_a");
        var stream = new MemoryStream();
        Engine.BacklogManager.LastLog!.Write(new BinaryWriter(stream));
        var (bytes, page) = (stream.ToArray(), new AdvBacklog());

        page.Read(new BinaryReader(new MemoryStream(bytes)));
        Assert.Equal(("a", "Ann", "icon"), (page.Text, page.MainCharacterNameText, page.LogHeadName));
        Assert.Equal("Ann", page.FindCharacerLabel("vo_ch1_a"));

        // The save form starts with its version, so this change makes one that Read does not know.
        // The page still holds the contents of the first Read, and IsEmpty shows that a refused
        // form clears them.
        bytes[0] = 1;
        page.Read(new BinaryReader(new MemoryStream(bytes)));
        Assert.True(page.IsEmpty);
        Assert.Contains("UnknownVersion", World.Errors);
    }

    /// <summary>
    /// The Log button takes clicks only while the function bar is unfolded, so Tab comes first. The
    /// bar must be folded at the call, as Tab would otherwise fold it.
    /// </summary>
    private void Open()
    {
        Press("Tab");
        Press("Group/Log");
    }

    private sealed class SlowScreen : AdvUguiBacklogManager
    {
        public List<string> Played { get; } = [];

        /// <summary>
        /// The name is noted before the wait, so a replay stopped during that second has its
        /// current voice in Played but not the next one.
        /// </summary>
        protected override System.Collections.IEnumerator CoPlayVoice(string voiceFileName, string? characterLabel)
        {
            Played.Add($"{characterLabel} {voiceFileName}");
            yield return new WaitSeconds(1);
        }
    }
}
