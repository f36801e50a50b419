/*
 * Follows a scenario from its rows to what the player sees page by page. The first tests look at
 * how a label's commands are cut into pages and what a page knows of its jumps. The rest drive a
 * played story with simulated time and taps, checking typing speed, page controls, auto mode,
 * skipping, input waits, the message window and parameters. Time moves only when a test steps it,
 * so the order of steps and taps decides each result.
 */
namespace Jex.Shell.Tests;

public class PageTests
{
    /// <summary>
    /// A text or a run of selections ends its page, so a later Param opens the next one unless
    /// EndPage or a page control says otherwise. SelectionEnd and JumpRandomEnd are added after the
    /// last row of their run, and comment rows leave no command behind.
    /// </summary>
    [Theory]
    [InlineData("Text=a; Param | n=1; Text=b", "Text / Param Text")]
    [InlineData("Text=a; Param | n=1; EndPage; Text=b", "Text Param EndPage / Text")]
    [InlineData("Text=a | PageCtrl=Br; Text=b | PageCtrl=BrPage; Param | n=1", "Text Text / Param")]
    [InlineData("Selection | *A; Selection | *A; Param | n=1", "Selection Selection SelectionEnd PageControl / Param")]
    [InlineData("Selection | *A | PageCtrl=Next; Text=a", "Selection SelectionEnd Text")]
    [InlineData("Comment | x; // note; JumpRandom | *A; JumpRandom | *A", "JumpRandom JumpRandom JumpRandomEnd")]
    public void A_label_is_cut_into_pages(string rows, string pages)
    {
        // The rows are written on one line for the test data; each "; " becomes a line break
        // before the table is read, and the Param sheet is added so that n=1 is valid.
        using var story = new TestStory(rows.Replace("; ", "\n") + "\n# Param\nLabel | Type\nn | Int");
        story.Boot();

        var cut = story.Engine.DataManager.FindScenarioLabelData("Start")!.PageDataList
            .Select(page => string.Join(' ', page.CommandList.Select(command => command.Id)));
        Assert.Equal(pages, string.Join(" / ", cut));
    }

    [Fact]
    public void A_page_knows_its_save_point_and_where_it_may_jump()
    {
        using var story = TestStory.Play("*Inn | SavePoint | At the inn\nJump | *A | false\nSelection | *B | Text=b\n*A\n*B");
        var (data, page) = (story.Engine.DataManager, story.Engine.Page.CurrentData!);

        Assert.Equal((true, "At the inn"), (page.ScenarioLabelData.IsSavePoint, story.Engine.Page.SaveDataTitle));
        // Exactly one command of the page may pass EnableSaveTextTop, and here that is the
        // selection, as it carries a text.
        Assert.IsType<AdvCommandSelection>(Assert.Single(page.CommandList, page.EnableSaveTextTop));
        // Targets are listed without weighing conditions, so the Jump to A counts although its
        // condition is false. The automatic list leaves out B, which is reached only by a choice.
        Assert.Equal(["A", "B"], page.GetJumpScenarioLabelDataList(data).Select(label => label.ScenarioLabel));
        Assert.Equal(["A"], page.GetAutoJumpLabels(data).Select(label => label.ScenarioLabel));
    }

    [Fact]
    public void Text_types_out_then_one_tap_completes_it_and_the_next_turns_the_page()
    {
        using var story = TestStory.Play("Text=Twenty letters long.\nText=Next");
        story.World.StepSeconds(0.5f);
        // Half a second shows about half of the 20 characters, so typing runs at some 20
        // characters a second.
        Assert.InRange(story.ShownText.Length, 10, 11);

        story.Tap();
        Assert.Equal("Twenty letters long.", story.ShownText);
        // Five idle seconds prove that a completed page waits for its own tap and does not turn by
        // itself.
        story.World.StepSeconds(5);
        Assert.True(story.Engine.Page.IsWaitBrPage);

        story.Tap();
        Assert.Equal("Next", story.Engine.Page.TextData.NoneMetaString);
    }

    [Fact]
    public void Page_controls_join_texts_and_stop_where_they_say()
    {
        using var story = TestStory.Play("""
            Text=a | PageCtrl=Next
            Text=b | PageCtrl=Input
            Text=c | PageCtrl=Br
            Text=d | PageCtrl=InputBr
            If | false
            Text=skipped | PageCtrl=KeepText
            EndIf
            Text=e
            Text=gone by itself | PageCtrl=BrPage
            Text=last
            """);

        // Next joins b to a without a stop, and Input stops on the same line. Br breaks the line
        // without stopping, while InputBr stops with its break already added. The row inside If is
        // not run, so its KeepText has no effect and e still joins the page. BrPage turns the page
        // without a tap, so its text is never among the stops.
        Assert.Equal(["ab", "abc\nd\n", "abc\nd\ne", "last"], story.ReadToEnd());
    }

    [Fact]
    public void Speed_and_interval_tags_set_the_pace_and_a_tap_does_not_hurry_a_speed_tag()
    {
        using var story = TestStory.Play("Text=a<interval=1>b<speed=0.5>cde</speed>");
        story.World.StepSeconds(0.9f);
        // The interval holds the text for a second after "a", so at 0.9 seconds "b" has not yet
        // come.
        Assert.Equal("a", story.ShownText);

        story.World.StepSeconds(0.3f);
        story.Tap();
        // At 1.2 seconds the text has reached the speed tag, where each character takes half a
        // second. The tap would complete ordinary text, but here "d" and "e" still wait.
        Assert.Equal("abc", story.ShownText);
    }

    [Fact]
    public void Auto_mode_turns_the_page_after_its_wait_and_text_end_is_announced_once()
    {
        using var story = TestStory.Play("Text=a\nText=b");
        var announced = 0;
        // The listener is added before any time is stepped, so it cannot miss the end of the first
        // text.
        story.Engine.ScenarioPlayer.OnEndTextAndVoice.AddListener(_ => announced++);
        story.Engine.IsAutoBrPage = true;

        story.World.StepSeconds(1.2f);
        // The text has ended and been announced, yet the page still stands; it turns somewhere
        // between 1.2 and 1.4 seconds.
        Assert.Equal(("a", 1), (story.ShownText, announced));
        story.World.StepSeconds(0.2f);
        Assert.Equal("b", story.ShownText);
    }

    [Fact]
    public void Skipping_rushes_texts_and_shortens_waits()
    {
        using var story = new TestStory("Text=A long line that would take a while.\nWaitInput\nWait | Arg6=4\nText=More.");
        story.Boot();
        story.Engine.Config.ForceSkip = true;
        story.Start();
        story.RunToEnd();

        // Wait alone asks for 4 seconds, so a total under 0.4 shows that it was cut short as well
        // as the typing. The skip flag is turned off again by the time the story has ended.
        Assert.InRange(Clock.Time, 0.2f, 0.4f);
        Assert.False(story.Engine.Config.ForceSkip);
    }

    [Fact]
    public void WaitInput_ends_at_a_tap_or_its_time_and_one_tap_releases_one_wait()
    {
        using var story = TestStory.Play("WaitInput\nWaitInput | Arg6=2\nText=done");
        // Without a time the first wait outlasts five seconds and needs the tap. The second starts
        // at that tap and runs its own 2 seconds: still waiting at 1.9, over by 2.4.
        story.World.StepSeconds(5);
        story.Tap();
        story.World.StepSeconds(1.9f);
        Assert.Equal("", story.ShownText);

        story.World.StepSeconds(0.5f);
        Assert.Equal("done", story.ShownText);
    }

    /// <summary>
    /// A Wait row alone leaves the window open, but the same Wait behind an AddMoodValue row closes
    /// it, as do WaitCustom and a wait for a thread. ShowMessageWindow ahead of WaitCustom keeps it
    /// open.
    /// </summary>
    [Theory]
    [InlineData("Text=b", true)]
    [InlineData("AddMoodValue\nWait | Arg6=1\nText=b", false)]
    [InlineData("WaitCustom\nText=b", false)]
    [InlineData("Wait | Arg6=1\nText=b", true)]
    [InlineData("Thread | *T\nWaitThread | *T\nText=b\n*T\nWait | Arg6=1", false)]
    [InlineData("ShowMessageWindow\nWaitCustom\nText=b", true)]
    public void The_window_closes_between_pages_when_something_holds_the_next_text_back(string nextPage, bool staysOpen)
    {
        using var story = TestStory.Play("Text=a\n" + nextPage);
        story.RunToStop();
        story.Tap();

        Assert.Equal(staysOpen, story.Engine.Page.IsShowingText);
    }

    [Fact]
    public void Parameters_reach_texts_through_tags_and_entity_rows_on_every_pass()
    {
        using var story = TestStory.Play("""
            *Top
            Param | n+=1
            Text=&n and <param=n*10>
            Jump | *Top | n<2
            # Param
            Label | Type | Value
            n | Int | 0
            """);
        var readBefore = new List<bool>();
        story.Engine.Page.OnEndText.AddListener(page => readBefore.Add(page.CheckReadPage()));

        Assert.Equal(["1 and 10", "2 and 20"], story.ReadToEnd());
        // Both passes show the same page, so it is unread when its text first ends and read the
        // second time.
        Assert.Equal([false, true], readBefore);
    }
}
