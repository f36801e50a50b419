/*
 * Tests how a story moves through its rows: labels, jumps, subroutines, branches, macros, threads
 * and sheets. Stories are written in a compact form in which semicolons separate the rows, and
 * Expand turns them into sheet text with the shared parameters appended. Each "+x" row leaves its
 * letter in the parameter trail, so a single string tells which rows ran and in what order. Most
 * tests play a story to its end and then compare the trail, the logged errors or a counter held in
 * the parameter n.
 */
namespace Jex.Shell.Tests;

public class FlowTests
{
    /// <summary>
    /// Appended to each expanded story, with an empty first line that separates it from the last
    /// row. n starts at 0 and target at B, and the expected trails are worked out from these
    /// values.
    /// </summary>
    private const string Parameters = """

        # Param
        Label | Type | Value
        trail | String |
        n | Int | 0
        target | String | B
        # Chara{}
        Name | hp
        Type | Int
        FileType | Default
        mira | 10
        """;

    // A row "+x" appends x to the parameter "trail", so the trail is the path that the story took.
    public static TheoryData<string, string, string> Stories => new()
    {
        { "labels fall through", "*A; +a; *Empty; *B; +b", "ab" },
        { "jumps obey conditions", "Jump | *B | n==1; +a; Jump | *C; *B; +b; *C; +c", "ac" },
        { "labels local to the sheet", "Jump | **End; +a; **End; +b", "b" },
        { "a loop", "*Top; +a; Param | n+=1; Jump | *Top | n<3", "aaa" },
        { "one branch runs", "If | n==1; +a; ElseIf | n==0; +b; ElseIf | n==0; +c; Else; +d; EndIf; +e", "be" },
        { "a second Else is skipped", "If | n==1; +a; Else; +b; Else; +c; EndIf", "b" },
        { "a block in a skipped branch is skipped whole", "If | n==1; If | n==0; +a; Else; +b; EndIf; +c; Else; +d; EndIf", "d" },
        {
            "nested subroutines",
            "+a; JumpSubroutine | *S; +b; JumpSubroutine | *T; +c; EndScenario; " +
            "*S; +s; JumpSubroutine | *T; +u; EndSubroutine; *T; +t; EndSubroutine",
            "astubtc"
        },
        {
            "a return goes on in the taken branch only",
            "If | n==0; JumpSubroutine | *S; +a; Else; +b; EndIf; +c; EndScenario; *S; If | n==1; +x; EndIf; +s; EndSubroutine",
            "sac"
        },
        {
            "each of a label's many calls returns after itself",
            string.Concat("abcdefghij".Select(step => $"JumpSubroutine | *S; +{step}; ")) + "EndScenario; *S; +s; EndSubroutine",
            string.Concat("abcdefghij".Select(step => $"s{step}"))
        },
        { "a return label", "JumpSubroutine | *S | | *R; +a; *R; +r; EndScenario; *S; +s; EndSubroutine", "sr" },
        { "a call that ends its label", "JumpSubroutine | *S; *Next; +n; EndScenario; *S; +s; EndSubroutine", "sn" },
        { "a call that ends the sheet", "Jump | *Last; *S; +s; EndSubroutine; *Last; +l; JumpSubroutine | *S", "ls" },
        {
            "random calls return after their run",
            "JumpSubroutineRandom | *S | n==1; JumpSubroutineRandom | *T; +a; EndScenario; " +
            "*S; +s; EndSubroutine; *T; +t; EndSubroutine",
            "ta"
        },
        { "no weight, no jump", "JumpRandom | *B | | 0; +a; *B; +b", "ab" },
        { "an entity row reads the current value", "Param | target=\"C\"; Jump | *&target; *B; +b; *C; +c", "c" },
        {
            "an entity call returns to its call site",
            "JumpSubroutine | *B; +a; JumpSubroutine | *&target; +c; EndScenario; *B; +b; EndSubroutine",
            "babc"
        },
        { "parameter tables", "Param | Chara[mira].hp-=3; If | Chara[mira].hp==7; +a; EndIf", "a" },
        { "macros", "Twice | x; Twice; # Macro; *Twice | y; Param | trail+=\"%Arg1%Arg1\"; EndMacro", "xxyy" },
        { "threads run alongside", "Thread | *T; +a; WaitThread | *T; +b; EndScenario; *T; +s; Wait | Arg6=1; +t", "satb" },
        {
            "a thread that has ended does not answer for the next of its name",
            "Thread | *Q | T; Thread | *T; WaitThread | *T; +a; EndScenario; *Q; +q; EndThread; *T; Wait | Arg6=1; +t",
            "qta"
        },
        { "EndThread", "Thread | *T; WaitThread | *T; +a; EndScenario; *T; +t; EndThread; +u", "ta" },
    };

    /// <summary>
    /// In "nested subroutines" the story notes a, enters S for s, calls T for t, returns to u,
    /// returns to b, calls T again for t and ends with c, which gives astubtc. In "a loop" n is
    /// raised before each test, so a is noted at 1, 2 and 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_takes_the_path_that_its_rows_describe(string what, string rows, string trail)
    {
        using var story = Play(rows);
        story.RunToEnd();

        Assert.Empty(story.World.Errors);
        // Assert.True is used in place of Assert.Equal so that the failure message can carry the
        // name of the story.
        Assert.True(trail == Trail(story), $"{what}: expected {trail}, got {Trail(story)}");
    }

    /// <summary>
    /// A faulty row is normally passed over, which gives ab. A condition that cannot be read counts
    /// as false, so x is skipped and an Else is taken. The repeated label *A keeps its first block,
    /// and x does not play. A jump to a missing label ends the story, which leaves only a.
    /// </summary>
    [Theory]
    [InlineData("+a; text | x; +b", "CommandParseNull", "ab")]
    [InlineData("+a; Video2; +b", "CommandParseNull", "ab")]
    [InlineData("+a; Wait | Arg6=soon; +b", "Start:3", "ab")]
    [InlineData("+a; Param | n = (1; +b", "Start:3", "ab")]
    [InlineData("+a; If; +x; EndIf; +b", "Start:3", "ab")]
    [InlineData("+a; If | nobody; +x; Else; +b; EndIf", "Start:3", "ab")]
    [InlineData("+a; Jump | Plain; *Plain; +b", "NotScenarioLabel", "ab")]
    [InlineData("+a; Jump | *Nowhere; +b", "NotFoundScnarioLabel Nowhere", "a")]
    [InlineData("+a; EndSubroutine; +b", "Failed to terminate the subroutine.", "ab")]
    [InlineData("+a; EndIf; +b", "EndIf", "ab")]
    [InlineData("*A; +a; *A; +x; *B; +b", "RedefinitionScenarioLabel**A**", "ab")]
    [InlineData("+a; EndSceneGallery; +b", "EndSceneGallery", "ab")]
    [InlineData("*A; +a; *B; +b; # SceneGallery; ScenarioLabel | Thumbnail; *A | a; *B | b", "UpdateSceneLabel", "ab")]
    [InlineData("+a; GuiActive | Ghost | true; +b", "Ghost is not found in GuiManager", "ab")]
    [InlineData("+a; InitMessageWindow; +b", "Not set data in this command", "ab")]
    [InlineData("+a; InitMessageWindow | Ghost; +b", "Ghost is not found in message windows", "ab")]
    [InlineData("+a; ChangeMessageWindow | A; ChangeMessageWindow | B; +b", "B: WindowName already set is this page", "ab")]
    [InlineData("+a; SendMessage | Hello; +b", "no target", "ab")]
    [InlineData("+a; SendMessageByName | Nobody | Hello; +b", "Nobody is not found in current scene", "ab")]
    public void A_faulty_row_is_logged_and_the_story_still_ends(string rows, string error, string trail)
    {
        using var story = Play(rows);
        story.RunToEnd();

        Assert.Contains(story.World.Errors, message => message.Contains(error));
        Assert.Equal(trail, Trail(story));
    }

    /// <summary>
    /// The four ways of naming a label must report a missing one alike, with the sheet's labels
    /// listed from the nearest spelling on.
    /// </summary>
    [Theory]
    [InlineData("Jump | *Vilage")]
    [InlineData("JumpSubroutine | *Vilage")]
    [InlineData("Thread | *Vilage; WaitThread | *Vilage")]
    [InlineData("Selection | *Vilage | Text=Go")]
    public void A_label_that_the_sheet_lacks_is_logged_with_the_nearest_labels_that_it_has(string rows)
    {
        using var story = Play($"*Inn; +a; {rows}; *Village; +b");
        story.World.Step(10);
        // Only the Selection row leaves something to choose, and its jump happens once the choice
        // is made; the other rows have already tried theirs.
        if (story.Engine.SelectionManager.Selections.Count > 0)
            story.Engine.SelectionManager.Select(0);
        story.RunToEnd();

        // Assert.Single returns the one match, so this checks both that the error was logged once
        // and its full text.
        Assert.Equal(
            "NotFoundScnarioLabel Vilage. The nearest labels of Test:Start are *Village, *Start, *Inn.",
            Assert.Single(story.World.Errors, error => error.StartsWith("NotFoundScnarioLabel")));
    }

    /// <summary>
    /// n reaches 401 before the exit is taken, so there are 400 rounds. A has no weight given and
    /// counts as 1 against 3 for C, so about 400 / 4 = 100 of them go to A. The range of 30 either
    /// way allows for chance, while B with weight 0 must never come up.
    /// </summary>
    [Fact]
    public void Random_jumps_follow_their_weights()
    {
        using var story = Play("""
            *Top; Param | n+=1; Jump | *End | n>400; JumpRandom | *B | | 0; JumpRandom | *A; JumpRandom | *C | | 3;
            *A; +a; Jump | *Top; *B; +b; Jump | *Top; *C; +c; Jump | *Top; *End
            """);
        story.RunToEnd();

        Assert.Equal(400, Trail(story).Length);
        Assert.DoesNotContain('b', Trail(story));
        Assert.InRange(Trail(story).Count('a'), 70, 130);
    }

    /// <summary>
    /// A loop without a wait must give control back to the frame, or the game would hang. The first
    /// run stops at 100 rounds, and three more frames bring the count to about 400.
    /// </summary>
    [Theory]
    [InlineData("*Top; Param | n+=1; Jump | *Top")]
    [InlineData("*Top; Param | n+=1; Thread | *Top; Wait | Arg6=9")]
    public void An_endless_loop_lets_frames_pass(string rows)
    {
        using var story = Play(rows);
        Assert.Equal(100, story.Engine.Param.GetParameterInt("n"));

        story.World.Step(3);
        Assert.InRange(story.Engine.Param.GetParameterInt("n"), 300, 410);
    }

    /// <summary>
    /// In the first case each thread starts two more, so the number grows very fast and one frame
    /// is enough. In the second each starts one, and 50 frames let the chain grow.
    /// </summary>
    [Theory]
    [InlineData("*Top; Param | n+=1; Thread | *Top; Thread | *Top; Wait | Arg6=99", 1)]
    [InlineData("*Top; Param | n+=1; Thread | *Top; Wait | Arg6=99", 50)]
    public void Threads_that_start_threads_let_frames_pass_and_all_end_with_the_story(string rows, int frames)
    {
        using var story = Play(rows);
        var first = story.Engine.Param.GetParameterInt("n");
        story.World.Step(frames);
        story.Engine.EndScenario();
        var started = story.Engine.Param.GetParameterInt("n");
        // Guards the test itself: if the count had stopped before the end, the comparison below
        // would hold without showing that any thread was ended.
        Assert.True(started > first, $"The threads counted only to {started}, so nothing was left running to end.");
        story.RunToEnd();

        Assert.Equal(started, story.Engine.Param.GetParameterInt("n"));
        Assert.DoesNotContain(story.Engine.GetComponents<AdvScenarioThread>(), thread => thread.IsPlaying);
    }

    /// <summary>
    /// Page 1 begins after the first text, so the new start never runs the If row. Neither a nor b
    /// is noted, the story goes on after EndIf with c, and that EndIf is not logged as a stray one.
    /// </summary>
    [Fact]
    public void A_thread_started_inside_a_block_goes_on_after_it()
    {
        using var story = Play("If | n==0; Text=one; +a; Else; +b; EndIf; +c");
        story.Engine.ScenarioPlayer.StartScenario("Start", page: 1);
        story.RunToEnd();

        Assert.Equal("c", Trail(story));
        Assert.Empty(story.World.Errors);
    }

    /// <summary>
    /// The hook answers first with the next sheet and then with an empty name, which ends the
    /// story, so x and y never play. A third question would throw, because the queue is then empty.
    /// </summary>
    [Theory]
    [InlineData("Second")]
    [InlineData("*Second")]
    public void JumpSheet_follows_the_game_logic_until_it_names_no_sheet(string answer)
    {
        using var story = new TestStory(Expand("+a; JumpSheet; +x; # Second; +b; JumpSheet; +y"));
        var sheets = new Queue<string>([answer, ""]);
        story.Engine.GetNextSheetName = sheets.Dequeue;
        story.Start();
        story.RunToEnd();
        // Further frames after the end would reveal a second ending or a restart.
        story.World.Step(5);

        Assert.Equal("ab", Trail(story));
        Assert.Equal(1, story.Endings);
    }

    /// <summary>
    /// The true on WaitThread lets a tap end the wait, and the tap also cancels the thread. The
    /// main story then waits 3 seconds, longer than the thread's 1, so a thread that had survived
    /// would still add its t.
    /// </summary>
    [Fact]
    public void A_tap_cancels_a_thread_when_its_wait_allows_it()
    {
        using var story = Play("Thread | *T; WaitThread | *T | true; +a; Wait | Arg6=3; EndScenario; *T; Wait | Arg6=1; +t");
        story.World.Step(5);
        Assert.True(story.Engine.Page.IsWaitInputInPage);

        story.Tap();
        Assert.False(story.Engine.Page.IsWaitInputInPage);
        story.RunToEnd();
        Assert.Equal("a", Trail(story));
    }

    private static TestStory Play(string rows) => TestStory.Play(Expand(rows));

    /// <summary>
    /// "+a; Jump | *B" becomes a Param row that appends a to the trail, followed by the Jump row.
    /// Trimming the entries also removes line breaks, so a story may span several lines, but a row
    /// cannot contain a semicolon of its own. The parameters come last because they open new
    /// sheets.
    /// </summary>
    private static string Expand(string rows) =>
        string.Join('\n', rows.Split(';', StringSplitOptions.TrimEntries)
            .Select(row => row.StartsWith('+') ? $"Param | trail+=\"{row[1..]}\"" : row)) + Parameters;

    private static string Trail(TestStory story) => story.Engine.Param.GetParameterString("trail")!;
}
