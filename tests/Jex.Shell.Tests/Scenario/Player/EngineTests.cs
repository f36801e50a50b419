/*
 * Checks the life of the story engine from outside: booting, starting, replacing, skipping and
 * ending stories, and the hooks through which a game takes part. Each test writes a small sheet as
 * text, wraps it in a TestStory, and drives it by stepping the world's frames. Results are read
 * from the texts shown, the count of endings and the world's log. Several hooks are static members
 * of the parser classes, so they are shared state beyond a single engine, and some tests check
 * what a boot does with them.
 */
namespace Jex.Shell.Tests;

public class EngineTests
{
    /// <summary>
    /// Declares the two parameters that the ShowDialog and ChangePlayerName rows work with. The
    /// empty first line supplies the line break that keeps "# Param" off the last row of the sheet
    /// to which this is appended.
    /// </summary>
    private const string Flags = """

        # Param
        Label | Type | Value
        showdialog | Bool | false
        ChangePlayerNameEnd | Bool | false
        """;

    /// <summary>
    /// Requests made before the boot are held, and a later one overwrites an earlier one. The
    /// listener counts starts, so a "first" that began and was then replaced would show as 2.
    /// </summary>
    [Fact]
    public void Of_two_requests_made_before_the_boot_only_the_second_starts()
    {
        using var story = new TestStory("Text=first\n# Other\nText=second");
        var starts = 0;
        story.Engine.ScenarioPlayer.OnBeginScenario.AddListener(_ => starts++);
        story.Starter.StartEngine("Start");
        story.Starter.StartEngine("Other");
        story.World.Step(3);
        // Three frames pass without a boot, and the request must still be waiting.
        Assert.False(story.Starter.StartStory);

        story.Boot();
        Assert.Equal(["second"], story.ReadToEnd());
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// Each case asks for the sheet Other from a different point inside the engine's own
    /// processing, where the running story is still on the call stack.
    /// </summary>
    [Theory]
    [InlineData("action")]
    [InlineData("wait")]
    [InlineData("end of command")]
    [InlineData("end of page")]
    public void A_new_request_replaces_a_running_story_without_ending_it_even_from_inside_a_hook(string moment)
    {
        // The end-of-page case has a label between the first row and the end of the story; the
        // other cases go straight to EndScenario.
        var rest = moment == "end of page" ? "*Next\nEndScenario" : "EndScenario";
        using var story = new TestStory($"AddMoodValue\n{rest}\n# Other\nText=second");
        // The hooks stay attached while the second story plays. Without this flag, "Other" would
        // ask for itself again at its own waits and ends and never finish.
        var isReplaced = false;
        story.Engine.AddMoodValueAction = () => ReplaceAt("action");
        story.Engine.ScenarioPlayer.OnUpdatePreWaitingCommand.AddListener(_ => ReplaceAt("wait"));
        story.Engine.ScenarioPlayer.OnEndCommand.AddListener(_ => ReplaceAt("end of command"));
        story.Engine.Page.OnEndPage.AddListener(_ => ReplaceAt("end of page"));
        story.Start();

        Assert.Equal(["second"], story.ReadToEnd());
        // The one ending belongs to "Other"; the story that was replaced must not be counted.
        Assert.Equal(1, story.Endings);

        void ReplaceAt(string now)
        {
            if (now != moment || isReplaced)
                return;
            isReplaced = true;
            story.Starter.StartEngine("Other");
        }
    }

    /// <summary>
    /// The throwing OnClear listener breaks first the start and then the end. Neither may set its
    /// result, so StartStory stays false and no ending is counted, while each failure is logged,
    /// which makes two IOExceptions.
    /// </summary>
    [Fact]
    public void A_start_or_an_end_that_fails_is_not_taken_for_done()
    {
        using var story = new TestStory("Text=a");
        story.Boot();
        story.Engine.OnClear.AddListener(_ => throw new IOException());
        story.Start();
        story.Engine.EndScenario();
        story.World.Step(3);
        Assert.Equal((false, 0), (story.Starter.StartStory, story.Endings));
        Assert.Equal(2, story.World.Log.Count(entry => entry.Exception is IOException));

        // With the listener gone, the same end request succeeds, which shows that the failed one
        // left the engine able to end.
        story.Engine.OnClear.RemoveAllListeners();
        story.Engine.EndScenario();
        story.World.Step(3);
        Assert.Equal(1, story.Endings);
    }

    /// <summary>
    /// Boots through the cache manifest loader and not through story.Boot. "Near" is a label inside
    /// the sheet Other, so looking it up from the start sheet must fail, with one error in the log
    /// for the whole sequence.
    /// </summary>
    [Fact]
    public void An_empty_name_starts_the_sheet_of_the_start_label_and_labels_are_found_only_there()
    {
        using var story = new TestStory("Text=a\n# Other\n*Near\nText=b");
        story.World.Run(story.Starter.LoadEngineAsyncFromCacheManifest(null, CancellationToken.None));
        story.Starter.StartEngine("");

        Assert.False(story.Starter.StartEnd);
        Assert.True(story.Engine.DataManager.IsLoadEndScenarioLabel("Start"));
        Assert.False(story.Engine.DataManager.IsLoadEndScenarioLabel("Near"));
        Assert.Equal(["NotFoundScnarioLabel"], story.World.Errors);
        Assert.Equal(["a"], story.ReadToEnd());
    }

    /// <summary>
    /// The path is assigned only after the story has begun, and the file is opened only after the
    /// root has been destroyed and a frame has passed.
    /// </summary>
    [Fact]
    public void The_read_history_is_written_when_the_engine_goes_once_it_has_a_path()
    {
        using var story = TestStory.Play("Text=a\nText=b");
        var path = story.Engine.SystemSaveData.Path = Path.Combine(story.World.Folder.Path, "system.save");
        story.ReadToEnd();
        story.Root.Destroy();
        story.World.Step();

        using var saved = new BinaryReader(File.OpenRead(path));
        // Tuple elements are evaluated from left to right, so these calls read the file in its
        // stored order: two integers, a string and an integer. Changing their order changes what
        // each of them reads.
        Assert.Equal((0, 1, "Start", 1), (saved.ReadInt32(), saved.ReadInt32(), saved.ReadString(), saved.ReadInt32()));
    }

    /// <summary>
    /// RunToEnd has to return even though no sheet was found, so a wrong name cannot leave the game
    /// waiting. The message lists the sheets that do exist.
    /// </summary>
    [Fact]
    public void A_name_that_is_no_sheet_is_logged_and_ends_the_story()
    {
        using var story = new TestStory("Text=a");
        story.Start("Missing");
        story.RunToEnd();

        Assert.Equal(
            ["NotFoundScnarioLabel Missing. The chapter has no sheet Missing; its nearest sheets are Start."],
            story.World.Errors);
    }

    /// <summary>
    /// "*Other" finds the sheet Other and shows b, but once a sheet is itself called "*Other" that
    /// one wins and shows c. "Other" without a star never picks the starred sheet. A lone "*"
    /// matches nothing, so its null text stands for an empty story and one logged error.
    /// </summary>
    [Theory]
    [InlineData("*Other", "", "Other", "b")]
    [InlineData("*Other", "# *Other\nText=c", "*Other", "c")]
    [InlineData("Other", "# *Other\nText=c", "Other", "b")]
    [InlineData("*", "", "*", null)]
    public void A_starred_name_means_the_sheet_without_its_star_unless_a_sheet_has_the_star(
        string name, string more, string sheet, string? text)
    {
        using var story = new TestStory($"Text=a\n# Other\nText=b\n{more}");
        story.Start(name);

        Assert.Equal(text is null ? [] : [text], story.ReadToEnd());
        Assert.Equal(sheet, story.Engine.StartScenarioLabel);
        string[] errors = ["NotFoundScnarioLabel *. The chapter has no sheet *; its nearest sheets are Start, Other."];
        Assert.Equal(text is null ? errors : [], story.World.Errors);
    }

    /// <summary>
    /// PauseScenario holds the story, so after a second no text is shown. Declining lets it go on,
    /// and the first value told to AutoBrPageAction must be the auto argument given here.
    /// </summary>
    [Fact]
    public void Declining_the_skip_question_resumes_in_the_given_auto_mode()
    {
        using var story = TestStory.Play("PauseScenario\nText=a");
        var told = new List<bool>();
        story.Engine.AutoBrPageAction += told.Add;
        story.World.StepSeconds(1);
        Assert.Equal("", story.ShownText);

        story.Engine.HandleSkipResult(bol: false, auto: true);
        story.RunToEnd();
        Assert.True(told[0]);
    }

    /// <summary>
    /// The sub-thread waits 0.1 seconds and then runs AddMoodValue, whose hook fails the test.
    /// Stepping a full second after the skip gives a surviving thread ample time to be caught.
    /// </summary>
    [Fact]
    public void Accepting_it_ends_the_story_once_and_leaves_nothing_running()
    {
        using var story = TestStory.Play("Thread | *T\nWaitInput\n*T\nWait | Arg6=0.1\nAddMoodValue");
        var token = AdvEngineTokenMgr.Get("EngineTests_Token").Token;
        var timer = story.Engine.SceneObject.AddComponent<Vorla.Timer>();
        story.World.Step();
        story.Engine.AddMoodValueAction = () => Assert.Fail("The sub-thread outlived the story.");
        var threads = story.Engine.GetComponents<AdvScenarioThread>();
        // Makes sure that a sub-thread really is running before the skip; otherwise the checks
        // below would pass without proving anything.
        Assert.Contains(threads, thread => thread is { IsMainThread: false, IsPlaying: true });

        story.Engine.HandleSkipResult(bol: true, auto: false);
        // The second call stands for a repeated answer, and Endings must still be 1.
        story.Engine.HandleSkipResult(bol: true, auto: false);
        story.World.StepSeconds(1);

        Assert.Equal(1, story.Endings);
        Assert.True(token.IsCancellationRequested);
        Assert.False(timer.IsAlive);
        Assert.False(story.Engine.Page.IsWaitingInputCommand);
        Assert.Empty(story.Engine.DataManager.ScenarioDataTbl);
        // With the story gone, a param tag can no longer be evaluated and reports an error.
        Assert.NotNull(new TextParser("<param=1>").ErrorMsg);
    }

    /// <summary>
    /// The parameter starts at 4 and the story adds 1, so each run must show 5. A value carried
    /// over from the run before would show 6 and then 7.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_boot_starts_afresh(bool clearSettingData)
    {
        using var story = new TestStory("Param | n+=1\nText=<param=n>\n# Param\nLabel | Type | Value\nn | Int | 4");
        story.Engine.DataManager.ClearSettingData = clearSettingData;
        for (var run = 0; run < 3; run++)
        {
            // Set again before each start, so that a boot which failed to reset the auto mode
            // would be seen in each of the three runs.
            story.Engine.Config.IsAutoBrPage = true;
            story.Start();
            Assert.False(story.Engine.IsAutoBrPage);
            Assert.Null(TextParser.CallbackCalcExpression);
            Assert.Equal(["5"], story.ReadToEnd());
        }
        Assert.Empty(story.World.Errors);
    }

    /// <summary>
    /// The game's static callbacks are asked first, and a null answer hands the question on to the
    /// story's parameters. That is why n shows 4 although the game's hook heard about it.
    /// </summary>
    [Fact]
    public void Values_that_the_game_gives_come_first_and_the_parameters_give_the_rest()
    {
        using var story = new TestStory("Text=<param=n>\n# Param\nLabel | Type | Value\nn | Int | 4");
        var game = new GameHooks();
        // The lists name each static hook that was assigned, so adding another one to either class
        // fails here until this test covers it.
        Assert.Equal(["CallbackCalcExpression"], game.AssignEveryStatic(typeof(TextParser)));
        Assert.Equal(["CallbackGetValue"], game.AssignEveryStatic(typeof(iTweenData)));
        story.Start();
        Assert.Equal(["4"], story.ReadToEnd());
        Assert.Contains("CallbackCalcExpression(n)", game.Heard);

        story.Start();
        TextParser.CallbackCalcExpression = exp => exp == "title" ? "Captain" : null;
        iTweenData.CallbackGetValue = text => text == "far" ? 9 : null;
        // "title" is answered by the callback, while n gets null from it and falls back to the
        // parameter 4. The tween below repeats this with far giving 9 and n giving 4.
        Assert.Equal("Captain 4", TextData.MakeLogText("<param=title> <param=n>"));
        var tween = new iTweenData("MoveTo", "x=far y=n", "", "");
        Assert.Equal("9 4", $"{tween.HashObjects["x"]} {tween.HashObjects["y"]}");
        Assert.Empty(story.World.Errors);
    }

    /// <summary>
    /// The exception must come out of Boot itself and not merely be logged. A request made
    /// afterwards stays pending, since no boot has completed.
    /// </summary>
    [Fact]
    public void A_failed_boot_reaches_its_caller_and_holds_requests_back()
    {
        using var story = new TestStory("Text=a");
        story.Engine.SetFileNameAction = () => throw new IOException();

        Assert.Throws<IOException>(story.Boot);
        story.Starter.StartEngine("Start");
        story.World.Step(3);
        Assert.Equal((false, false, false), (story.Starter.StartEnd, story.Starter.StartStory, story.Starter.IsLoadErrorOnAwake));
    }

    /// <summary>
    /// Covers a load that is cancelled, a loader that throws at once, one that throws after its
    /// caller has returned, and an object look-up that throws. Afterwards the file table must count
    /// as finished in all four, or later loads could wait on it.
    /// </summary>
    [Theory]
    [InlineData("cancelled")]
    [InlineData("loader throws")]
    [InlineData("loader throws later")]
    [InlineData("look-up throws")]
    public void A_boot_whose_files_fail_or_are_cancelled_leaves_the_file_table_idle(string fault)
    {
        using var story = new TestStory("Bg | room\nText=a\n# Texture\nLabel | Type | FileName\nroom | Bg | room");
        var files = story.Engine.AssetFileManager;
        // The default arm serves two cases: it reports success for "look-up throws", so that the
        // look-up is reached, and no success for "cancelled".
        files.LoadObjectFunc = fault switch
        {
            "loader throws" => _ => throw new IOException(),
            "loader throws later" => ThrowLater,
            _ => _ => files.LoadObjSucceed = fault != "cancelled",
        };
        if (fault == "look-up throws")
            files.GetObject = _ => throw new IOException();

        using var cancel = new CancellationTokenSource();
        var boot = story.Starter.AdvEngineStart(cancel.Token);
        // Half a second of frames lets the delayed loader throw before the cancellation below,
        // which is applied in all the cases.
        story.World.StepSeconds(0.5f);
        cancel.Cancel();
        Assert.ThrowsAny<Exception>(() => story.World.Run(boot));
        Assert.True(files.IsLoadEnd());
        // A cancellation must not be logged as an exception; what may appear there is the loader's
        // own IOException.
        Assert.All(story.World.Log, entry => Assert.True(entry.Exception is null or IOException));

        // As an async void method it gives its caller no task, so an exception thrown after the
        // delay cannot be caught around the call to LoadObjectFunc.
        static async void ThrowLater(HashSet<string> paths)
        {
            await Frames.Delay(50);
            throw new IOException();
        }
    }

    /// <summary>
    /// The rows stop one after another until the game answers. The quiet notice has false as its
    /// last argument and does not wait, so it arrives in the same batch as the loud one, which
    /// waits for NoticeEnd.
    /// </summary>
    [Fact]
    public void Hook_rows_wait_for_the_game_logic_s_answers()
    {
        using var story = new TestStory("""
            HideBtns | true
            Notice | quiet | | false
            Notice | loud | {"n":1}
            ShowDialog
            ChangePlayerName
            WaitCustom
            AddMoodValue
            """ + Flags);
        var engine = story.Engine;
        var calls = new List<string>();
        engine.HideBtnsAction = hide => calls.Add($"hide {hide}");
        engine.NoticeAction = (label, json) => calls.Add(label + json);
        engine.ShowDialog = () => calls.Add("dialog");
        engine.ChangePlayerNameAction = () => calls.Add("name");
        engine.AddMoodValueAction = () => calls.Add("mood");
        story.Start();

        Answer(["hide True", "quiet", "loud{\"n\":1}"], () => engine.NoticeEnd = true);
        Answer(["dialog"], () => engine.Param.SetParameterBoolean("showdialog", false));
        Answer(["name"], () => engine.Param.SetParameterBoolean("ChangePlayerNameEnd", true));
        Answer([], () => engine.UiManager!.IsInputTrigCustom = true);
        Answer(["mood"], story.RunToEnd);

        // Steps ten frames first and answers last. A row that failed to wait would already have
        // added the next row's call, and the exact comparison would show it. WaitCustom calls no
        // hook, so its batch is empty.
        void Answer(string[] expected, Action answer)
        {
            story.World.Step(10);
            Assert.Equal(expected, calls);
            calls.Clear();
            answer();
        }
    }

    /// <summary>
    /// The same kinds of row with no action assigned: the story is over as soon as Play returns,
    /// without a frame being stepped here.
    /// </summary>
    [Fact]
    public void Hook_rows_without_their_hooks_do_not_wait()
    {
        using var story = TestStory.Play("HideBtns\nNotice | a\nShowDialog\nChangePlayerName\nAddMoodValue" + Flags);

        Assert.True(story.Engine.IsEndScenario);
        Assert.Empty(story.World.Errors);
    }

    /// <summary>
    /// SendMessage goes to the target set on the player, while SendMessageByName finds the object
    /// by its name. Both reach the same Stagehand here, so Heard gives the order across the two
    /// rows.
    /// </summary>
    [Fact]
    public void Messages_reach_scene_objects_which_decide_how_long_the_story_waits()
    {
        using var story = new TestStory("SendMessage | Open | chest | Text=creak\nSendMessageByName | Stagehand | Wave");
        var hand = new SceneObject("Stagehand").AddComponent<Stagehand>();
        story.Engine.ScenarioPlayer.SendMessageTarget = hand.SceneObject;
        story.Start();
        story.RunToEnd();

        Assert.Equal(["Open chest creak", "wait", "wait", "wait", "wave"], hand.Heard);
    }

    [Fact]
    public void A_row_can_load_a_scene_through_its_receiver()
    {
        using var story = new TestStory("SendMessageByName | Door | LoadScene | TestAvgDate2");
        new SceneObject("Door").AddComponent<AdvLoadScene>();
        story.Start();

        Assert.Equal("TestAvgDate2", SceneSet.Active.Name);
    }

    /// <summary>
    /// Wait is a known command and Finish is not, yet both go to the custom factory, which ends the
    /// story. Null for other names leaves them to the table.
    /// </summary>
    [Fact]
    public void A_custom_factory_is_asked_before_the_table()
    {
        using var story = new TestStory("Wait\nFinish");
        AdvCommandParser.OnCreateCustomCommandFromID = (id, row, _, ref command) =>
            command = id is "Finish" or "Wait" ? new AdvCommandEndScenario(row) : null;
        story.Start();

        Assert.True(story.Engine.IsEndScenario);
        Assert.Empty(story.World.Errors);
    }

    private sealed class Stagehand : Component
    {
        public List<string> Heard { get; } = [];

        public void OnDoCommand(AdvCommandSendMessage command) => Heard.Add($"{command.Name} {command.Arg2} {command.Text}");

        public void OnWait(AdvCommandSendMessage command)
        {
            Heard.Add("wait");
            // Heard already holds the opening message, so the counts after the three waits are 2,
            // 3 and 4. The last one clears IsWait and lets the story go on to Wave.
            command.IsWait = Heard.Count < 4;
        }

        public void Wave(AdvCommandSendMessageByName command) => Heard.Add("wave");
    }
}
