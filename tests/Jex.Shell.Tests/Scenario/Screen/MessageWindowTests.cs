namespace Jex.Shell.Tests;

public sealed class MessageWindowTests : StoryScreenTest
{
    [Fact]
    public void A_page_types_waits_and_goes_on_with_its_speaker_and_wait_icon()
    {
        Play("| Ann | Text=One. | PageCtrl=Input\nText= <b>Two</b> is a good deal longer.\nText=Nobody speaks.");
        Assert.Equal(("One.", "Ann"), (DrawnIn("MessageWindow"), World.Find<Label>("Plate/Name").Text));
        Assert.Equal((true, false), (IsShown("Box/Manual/More"), IsShown("Box/Manual/End")));

        World.Pointer.Click(new Vector2(60, 400), MouseButton.Right);
        World.Step(10);
        Assert.Equal("One.", DrawnIn("MessageWindow"));

        World.Click("Box/Text");
        World.Step(10);
        Assert.InRange(DrawnIn("MessageWindow").Length, 5, 25);
        TapOn();
        Assert.Equal("One. Two is a good deal longer.", DrawnIn("MessageWindow"));
        Assert.Equal((false, true), (IsShown("Box/Manual/More"), IsShown("Box/Manual/End")));

        TapOn();
        Assert.Equal(("Nobody speaks.", false), (DrawnIn("MessageWindow"), IsShown("Plate")));
    }

    [Fact]
    public void A_page_moves_to_its_window_an_unknown_one_falls_back_and_the_next_story_starts_in_the_default()
    {
        Play("""
            Text=a | WindowType=NarrationWindow
            Text=b | WindowType=Absent
            Text=c | WindowType=NarrationWindow
            # Other
            Text=d
            """);
        Assert.Equal(("", "a"), Both());
        TapOn();
        Assert.Equal(("b", ""), Both());
        Assert.Contains("Absentis not found in window manager", World.Warnings);
        TapOn();
        Assert.Equal(("", "c"), Both());
        TapOn();

        Story.Start("Other");
        World.Step(5);
        Story.RunToStop();
        Assert.Equal(("d", ""), Both());

        (string, string) Both() => (DrawnIn("MessageWindow"), DrawnIn("NarrationWindow"));
    }

    [Fact]
    public void Two_active_windows_each_keep_their_text()
    {
        Play("InitMessageWindow | MessageWindow | NarrationWindow | MessageWindow\nText=a\nText=b | WindowType=NarrationWindow");
        TapOn();
        Assert.Equal(("a", "b"), (DrawnIn("MessageWindow"), DrawnIn("NarrationWindow")));
    }

    [Fact]
    public void Without_a_default_window_a_page_warns_and_shows_nothing()
    {
        Play("Text=a", () => Engine.MessageWindowManager.DefaultActiveWindowNameList = []);

        Assert.False(Engine.MessageWindowManager.IsCurrent("MessageWindow"));
        Assert.False(IsShown("MessageWindow"));
        Assert.Contains("defaultWindowNameList is zero", World.Warnings);
    }

    [Fact]
    public void A_scrolling_window_is_never_given_half_a_tag()
    {
        Play("Text=go\nText=a<color=#ff0000>b<dash=2></color>c",
            () => World.Find<AdvUguiMessageWindow>("MessageWindow").IsScroll = true);
        Story.Tap();

        HashSet<string> seen = [];
        for (var frame = 0; frame < 30; frame++, World.Step(seconds: 0.005f))
            seen.Add(DrawnIn("MessageWindow"));
        Assert.Equal(["a", "ab", "ab—", "ab—c"], seen.Except(["go", ""]));
    }

    [Theory]
    [InlineData("12_smile", "AaResources/Characters/12/Sprite/12_smile_avg.png")]
    [InlineData("npc_guard", "AaResources/AvgNpc/npc/npc_guard_avg.png")]
    public void A_speakers_icon_is_found_by_its_name(string icon, string path)
    {
        Play($"| {icon}:Ann | Text=a\n| Ben | Text=b", () => Story.Assets[path] = new Texture(30, 40));
        Assert.Equal((true, new Vector2(30, 40)), (IsShown("Portrait"), World.Find<RectTransform>("Portrait").Size));
        TapOn();
        Assert.False(IsShown("Portrait"));
    }

    [Fact]
    public void A_face_icon_shows_its_part_of_the_speakers_picture()
    {
        Play("""
            | Ann | face:calm | Text=a
            Text=b
            # Character
            CharacterName | NameText | Pattern | FileName | IconRect
            Ann | Ann | calm | ann | 10,100,50,40
            """, () =>
        {
            Story.Assets["ann"] = new Texture(100, 200);
            World.Spawn("{ name: Face, components: [AdvUguiMessageWindowFaceIcon] }", World.Find<Transform>("Box"))
                .GetComponent<AdvUguiMessageWindowFaceIcon>()!.Init();
        });

        var icon = World.Find<RawImage>("Face/Icon");
        Assert.Equal((new Rect(0.1f, 0.5f, 0.5f, 0.2f), new Vector2(50, 40)), (icon.UvRect, icon.RectTransform.Size));
        TapOn();
        Assert.False(IsShown("Face/Icon"));
    }

    [Fact]
    public void Unmuting_gives_back_the_volumes_from_before()
    {
        Play("Text=a");
        var sound = Engine.SoundManager!;
        (sound.BgmVolume, sound.SeVolume) = (0.3f, 0.6f);

        Press("Box/Sound");
        Assert.Equal((0, 0), (sound.BgmVolume, sound.SeVolume));
        Press("Box/Sound");
        Assert.Equal((0.3f, 0.6f, "a"), (sound.BgmVolume, sound.SeVolume, DrawnIn("MessageWindow")));
    }

    [Fact]
    public void A_tap_ends_a_wait_for_input_while_no_window_shows()
    {
        Play("Text=a\nHideMessageWindow\nWaitInput\nText=b");
        Story.Tap();
        World.Step(20);
        Assert.False(IsShown("Box"));

        TapOn();
        Assert.Equal("b", DrawnIn("MessageWindow"));
    }

    [Fact]
    public void Titles_type_to_their_last_character_stay_open_together_and_end_with_the_story()
    {
        Play("Title | Text=First | PageCtrl=BrPage\nTitle | PlaceTitle | Text=Second | PageCtrl=BrPage\nText=a");
        Assert.Equal(("First", "Second"), (DrawnIn("ChapterTitle"), DrawnIn("PlaceTitle")));

        TapOn();
        Assert.False(IsShown("ChapterTitle") || IsShown("PlaceTitle"));
        Assert.Equal("ChapterTitle", Engine.TitleManager!.NowWindow!.Name);
    }

    [Fact]
    public void A_moved_gui_object_keeps_its_other_coordinate_and_comes_back()
    {
        Play("Text=a\nGuiPosition | Bar | | -100\nGuiSize | Bar | 50\nText=b\nGuiActive | Bar | false\nGuiReset\nText=c");
        var bar = World.Find<RectTransform>("Bar");
        var (place, size) = (bar.LocalPosition, bar.Size);

        TapOn();
        Assert.Equal((place with { Y = -100 }, size with { X = 50 }), (bar.LocalPosition, bar.Size));
        TapOn();
        Assert.Equal((place, size, true), (bar.LocalPosition, bar.Size, IsShown("Bar")));
    }

    [Fact]
    public void A_waiting_page_allocates_nothing()
    {
        Play("| Ann | Text=a <link=x>link</link>");
        World.UseGraphics().Pointer.MoveTo(new Vector2(640, 100));
        World.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
