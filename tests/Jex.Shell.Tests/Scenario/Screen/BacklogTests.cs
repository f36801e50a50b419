namespace Jex.Shell.Tests;

public sealed class BacklogTests : StoryScreenTest
{
    private UguiListView List => World.Find<UguiListView>("Backlog/bg/List");

    private List<AdvUguiBacklog> Pages => List.Items.ConvertAll(item => item.GetComponent<AdvUguiBacklog>()!);

    [Fact]
    public void Pages_are_listed_newest_first_and_grow_with_their_text()
    {
        Play("| Ann | Text=one | PageCtrl=Br\nText=two\nWait | Arg6=0.1\nEndPage\nText=three");
        TapOn();
        Open();

        Assert.Equal([("three", ""), ("one\ntwo", "Ann")], Pages.Select(page => (page.text.Text, page.characterName!.Text)));
        Assert.True(World.CentreOf(Pages[0]).Y > World.CentreOf(Pages[1]).Y);
        Assert.Equal(Pages[1].text.GetTotalLineHeight(24), Pages[1].RectTransform.Size.Y - Pages[0].RectTransform.Size.Y);
        Assert.False(IsShown("Box"));

        Press("backJB");
        Assert.Equal(("three", false), (DrawnIn("MessageWindow"), IsShown("Backlog")));
    }

    [Fact]
    public void The_wheel_scrolls_to_the_oldest_page_and_a_right_click_leaves()
    {
        Play(string.Concat(Enumerable.Range(0, 12).Select(i => $"Text={i}\n")));
        for (var i = 0; i < 11; i++)
            TapOn();
        Open();
        Assert.True(World.CentreOf(Pages[^1]).Y < 0);

        World.Pointer.Wheel(World.CentreOf(List), -20);
        World.StepSeconds(1);
        Assert.InRange(World.CentreOf(Pages[^1]).Y, 40, 120);

        World.Pointer.Click(World.CentreOf(List), MouseButton.Right);
        Assert.Equal(AdvUiManager.UiStatus.Default, Engine.UiManager!.Status);
    }

    [Fact]
    public void Replay_plays_a_pages_voices_in_turn_past_one_that_is_missing_and_stops_on_leaving()
    {
        Play("""
            | Ann | Text=a | Voice=vo_ch1_first | PageCtrl=Next
            | Ann | Text=b | Voice=vo_gone_x | PageCtrl=Next
            | Ann | Text=c | Voice=vo_ch1_last
            """, () => World.Run(AudioFileManager
            .LoadAcbFileAsync(World.WriteSheet("ch1", new("vo_ch1_first", 500, 0.5), new("vo_ch1_last", 900, 2)), "ch1")
            .ToUniTask().AsTask()));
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

        bytes[0] = 1;
        page.Read(new BinaryReader(new MemoryStream(bytes)));
        Assert.True(page.IsEmpty);
        Assert.Contains("UnknownVersion", World.Errors);
    }

    private void Open()
    {
        Press("Tab");
        Press("Group/Log");
    }
}
