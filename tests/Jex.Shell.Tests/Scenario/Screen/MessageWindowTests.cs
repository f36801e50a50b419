/*
 * Checks the windows that show a page: typing, speaker names and icons, the choice of window,
 * titles, mute and skip, and the page data a window can write and read. Each test gives its rows
 * to Play, which runs to the first stop, and then moves on with TapOn or single frames. Whatever
 * has to exist before the first page, such as pictures, window settings or a face icon, is set up
 * in Play's callback. DrawnIn gives the text as drawn, so tags do not appear in it.
 */
namespace Jex.Shell.Tests;

public sealed class MessageWindowTests : StoryScreenTest
{
    [Fact]
    public void A_page_types_waits_and_goes_on_with_its_speaker_and_wait_icon()
    {
        // PageCtrl=Input holds the page halfway and the next row goes on with the same text, which
        // is why "One." is followed by the second row's leading space. The More icon marks such a
        // hold and the End icon a finished page.
        Play("| Ann | Text=One. | PageCtrl=Input\nText= <b>Two</b> is a good deal longer.\nText=Nobody speaks.");
        Assert.Equal(("One.", "Ann"), (DrawnIn("MessageWindow"), World.Find<Label>("Plate/Name").Text));
        Assert.Equal((true, false), (IsShown("Box/Manual/More"), IsShown("Box/Manual/End")));

        World.Pointer.Click(new Vector2(60, 400), MouseButton.Right);
        World.Step(10);
        Assert.Equal("One.", DrawnIn("MessageWindow"));

        World.Click("Box/Text");
        World.Step(10);
        // The full text has 31 characters and 4 were there before the click, so 5 to 25 means that
        // typing has begun and is not over. The next tap completes the text instead of turning the
        // page.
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

        // The last page left NarrationWindow as the current one. "d" names no window, so it shows
        // that a new story starts from the default and not from where the one before stopped.
        Story.Start("Other");
        World.Step(5);
        Story.RunToStop();
        Assert.Equal(("d", ""), Both());

        (string, string) Both() => (DrawnIn("MessageWindow"), DrawnIn("NarrationWindow"));
    }

    [Fact]
    public void Two_active_windows_each_keep_their_text()
    {
        // The row makes both windows active, so a page moving to one leaves the other's text
        // alone. With a single active window, the one left behind is emptied.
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
        // Frames of 5 ms are short enough to catch the text after each character. A tag cut in
        // half would show as an extra entry such as "a<col", while the dash tag has to appear
        // whole, as one character.
        for (var frame = 0; frame < 30; frame++, World.Step(seconds: 0.005f))
            seen.Add(DrawnIn("MessageWindow"));
        Assert.Equal(["a", "ab", "ab—", "ab—c"], seen.Except(["go", ""]));
    }

    /// <summary>
    /// The part before the underscore picks the folder: a name starting with 12 is looked for under
    /// that character's sprites, one starting with npc under AvgNpc. Both file names end in _avg.
    /// The portrait takes the size of the picture found.
    /// </summary>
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
        // IconRect is in pixels of the 100 by 200 picture and UvRect in fractions of it: 10/100 =
        // 0.1, 100/200 = 0.5, 50/100 = 0.5 and 40/200 = 0.2. The icon itself keeps the pixel size,
        // 50 by 40.
        Assert.Equal((new Rect(0.1f, 0.5f, 0.5f, 0.2f), new Vector2(50, 40)), (icon.UvRect, icon.RectTransform.Size));
        TapOn();
        Assert.False(IsShown("Face/Icon"));
    }

    [Fact]
    public void A_face_icon_of_a_speaker_drawn_through_a_render_texture_shows_that_texture_until_the_story_ends()
    {
        Play("""
            | Ann | face:calm | Text=a
            # Character
            CharacterName | Pattern | FileType | FileName | IconRect | RenderTexture | RenderRect
            Ann | calm | 2DPrefab | ann | 0,100,50,50 | Image | 0,0,100,200
            """, () =>
        {
            // A loaded Ann would be a new object, whose texture the icon takes when the page shows its text again.
            Story.ReloadsAtStops = false;
            World.Folder.Write("ann.prefab", "components: [SpriteRenderer]");
            Story.Assets["ann"] = World.Files.Load<Template>("ann.prefab");
            World.Spawn("{ name: Face, components: [AdvUguiMessageWindowFaceIcon] }", World.Find<Transform>("Box"))
                .GetComponent<AdvUguiMessageWindowFaceIcon>()!.Init();
        });

        var icon = World.Find<RawImage>("Face/Icon");
        // The speaker is drawn into a texture of 100 by 200, and the icon must use that very
        // texture, not a copy, to show the speaker as drawn. IconRect is divided by its size as
        // for a plain picture, so 50/200 gives the height of 0.25.
        Assert.Same(Engine.GraphicManager.FindObject("Ann")!.RenderTextureSpace!.RenderTexture, icon.Texture);
        Assert.Equal(new Rect(0, 0.5f, 0.5f, 0.25f), icon.UvRect);
        Story.ReadToEnd();
        Assert.False(icon.IsAlive);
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
        // The text is checked as well because the button lies inside the message box, where a
        // press must not count as a tap that turns the page.
        Assert.Equal((0.3f, 0.6f, "a"), (sound.BgmVolume, sound.SeVolume, DrawnIn("MessageWindow")));
    }

    [Fact]
    public void A_muted_screen_stays_muted_through_the_next_storys_boot()
    {
        Play("Text=a");
        Press("Box/Sound");
        Story.ReadToEnd();
        Story.Start();
        Story.RunToStop();
        Assert.Equal(0, Engine.SoundManager!.BgmVolume);

        // The volume to give back must outlive the boot of the second story. If the boot took the
        // muted 0 as the volume from before, this press would leave the sound at 0 instead of 0.5.
        Press("Box/Sound");
        Assert.Equal(0.5f, Engine.SoundManager.BgmVolume);
    }

    [Fact]
    public void A_tap_first_only_turns_the_skip_toggle_off()
    {
        Play("Text=a\nText=b");
        // Skip is switched on while page "a" waits. The tap is used up by switching it off, so "b"
        // must not appear yet.
        Engine.Config.ToggleSkip();
        TapOn();
        Assert.Equal(("a", false), (DrawnIn("MessageWindow"), Engine.Config.IsSkip));
    }

    [Fact]
    public void A_window_with_a_fading_group_hides_a_finished_text_until_the_next()
    {
        CanvasGroup group = null!;
        Play("Text=a\nText=b", () =>
        {
            // A window read back from its page shows it at once and fades only after the next page.
            Story.ReloadsAtStops = false;
            World.Find<AdvUguiMessageWindow>("MessageWindow").MessageCanvasGroup =
                group = World.Find<Transform>("Box").GetOrAddComponent<CanvasGroup>();
        });
        // The finished text stays for AutoPageWaitTime. The checks lie 0.2 seconds before and
        // after that moment, so a change to the setting does not break them.
        World.StepSeconds(Engine.Config.AutoPageWaitTime - 0.2f);
        Assert.Equal(1, group.Alpha);
        World.StepSeconds(0.4f);
        Assert.Equal(0, group.Alpha);

        TapOn();
        Assert.Equal(("b", 1), (DrawnIn("MessageWindow"), group.Alpha));
    }

    [Fact]
    public void The_game_can_add_a_window_of_its_own_and_fill_it_from_a_saved_page()
    {
        Play("| Ann | Text=<b>a</b>");
        var (windows, stream) = (Engine.MessageWindowManager, new MemoryStream());
        var own = World.Spawn("{ name: Own, rect: center, components: [UguiNovelText, AdvUguiMessageWindow: { text: . }] }")
            .GetComponent<AdvUguiMessageWindow>()!;
        windows.EmbedWindow(own);
        // The window is already known from EmbedWindow, so adding it again is refused with the
        // first of the expected errors. The second comes from looking it up after its removal.
        windows.AddWindow(own);

        windows.FindWindow("")!.WritePageData(new BinaryWriter(stream));
        windows.FindWindow("Own")!.ReadPageData(new BinaryReader(new MemoryStream(stream.ToArray())));
        Assert.Equal(("a", "Ann"), (DrawnIn("Own"), windows.FindWindow("Own")!.NameText));

        windows.RemoveWindow(own);
        Assert.Null(windows.FindWindow("Own"));
        Assert.Equal(
            ["Own. The same name already exists. Please change to a different name.", "Ownis not found in all message windows"],
            World.Errors);
    }

    [Fact]
    public void The_count_check_names_what_does_not_fit_and_puts_the_page_back()
    {
        Play("Text=a");
        var window = World.Find<AdvUguiMessageWindow>("MessageWindow");
        // The check writes into the real window, so the page shown before is handed out here and
        // must be given back to EndCheckCaracterCount, or the window would keep the trial text.
        var page = window.StartCheckCaracterCount();

        Assert.True(window.TryCheckCaracterCount("1\n2\n3", out _, out _));
        // The window holds three lines, so the fourth is reported as hidden. The count of 10
        // includes the line breaks: three digits, three breaks and the four letters of "four".
        Assert.False(window.TryCheckCaracterCount("1\n2\n3\nfour", out var count, out var hidden));
        window.EndCheckCaracterCount(page);
        Assert.Equal((10, "four", "a"), (count, hidden, DrawnIn("MessageWindow")));
    }

    [Fact]
    public void Rows_switch_the_window_close_titles_and_hide_the_menu_button()
    {
        Play("""
            Title | Text=T | PageCtrl=BrPage
            TitleOff | PlaceTitle
            HideMenuButton
            ChangeMessageWindow | NarrationWindow
            Text=a
            ShowMenuButton
            Text=b
            """);
        Assert.Equal((false, "a"), (IsShown("ChapterTitle"), DrawnIn("NarrationWindow")));
        Assert.False(Engine.UiManager!.IsShowingMenuButton);
        // The rows after a page run only once it is left, so the menu button stays hidden for the
        // whole of "a" and returns with "b".
        TapOn();
        Assert.True(Engine.UiManager.IsShowingMenuButton);
    }

    [Fact]
    public void A_tap_ends_a_wait_for_input_while_no_window_shows()
    {
        Play("Text=a\nHideMessageWindow\nWaitInput\nText=b");
        // This tap leaves page "a" and the story stops at WaitInput with the box hidden. The next
        // one has no window to land on and must still end the wait.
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
        // PlaceTitle was opened last, so finding ChapterTitle here shows that the current title
        // window goes back to the default as well.
        Assert.Equal("ChapterTitle", Engine.TitleManager!.NowWindow!.Name);
    }

    [Fact]
    public void A_moved_and_hidden_gui_object_keeps_its_other_coordinate_and_comes_back()
    {
        Play("""
            Text=a
            GuiPosition | Bar | | -100
            GuiSize | Bar | 50
            Text=b
            GuiActive | Bar | false
            Text=c
            GuiReset
            Text=d
            """);
        var bar = World.Find<RectTransform>("Bar");
        // Place and size are read while page "a" waits, before any Gui row has run. They are
        // therefore what GuiReset has to restore.
        var (place, size) = (bar.LocalPosition, bar.Size);

        TapOn();
        // An empty cell keeps the value it stands for: GuiPosition gives only Y and GuiSize only
        // the width, so X and the height must be unchanged.
        Assert.Equal((place with { Y = -100 }, size with { X = 50 }, true), (bar.LocalPosition, bar.Size, IsShown("Bar")));
        TapOn();
        Assert.Equal((place with { Y = -100 }, false), (bar.LocalPosition, IsShown("Bar")));
        TapOn();
        Assert.Equal((place, size, true), (bar.LocalPosition, bar.Size, IsShown("Bar")));
    }

    [Fact]
    public void A_waiting_page_allocates_nothing()
    {
        Play("| Ann | Text=a <link=x>link</link>");
        World.UseGraphics().Pointer.MoveTo(new Vector2(640, 100));
        // The ten frames let work that is done once, such as the first layout and drawing, finish
        // before counting starts. The count covers this thread only, and any allocation per frame
        // in the 30 frames that follow makes the test fail.
        World.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
