/*
 * Plays stories inside the test's process through SampleGame and checks what the engine holds as
 * well as what is seen and heard. The tests open the story list with OpenList, press a chapter's
 * card and then drive time themselves: the conditions given to WaitUntil and StepUntil often click
 * or step the world before they answer. One engine serves repeated plays within a test, so
 * handlers and counts of endings carry over from play to play. Stories are read unattended by
 * AdvAgingTest, rushed with Ctrl held, or read on with clicks.
 */
namespace Jex.App.Tests;

public class StoryTests
{
    /// <summary>
    /// All runs together must begin every command of the sheets they reach, apart from those under
    /// four labels left to chance, so there have to be enough runs for the branches: three for
    /// Chapter1, one for Stagecraft. Sheet names are compared as one text in ordinal order, where
    /// capitals come first, hence Sfx ahead of ch1.
    /// </summary>
    [Theory]
    [InlineData("Chapter1", 3, "Chapter1 Chapter2", "Sfx ch1 ch2 falling_star night_insects valley_night village_lanterns wind")]
    [InlineData("Stagecraft", 1, "Stagecraft", "Sfx craft rain valley_night village_lanterns")]
    public void Every_branch_plays_unattended_without_an_error(string chapter, int runs, string sheets, string cueSheets)
    {
        using var game = SampleGame.AtMenu();
        HashSet<string> loaded = [];
        // Subscribed once the menu stands, so cue sheets loaded during the launch are not counted.
        AudioFileManager.OnLoadCompleted += sheet => loaded.Add(sheet.Name);
        var engine = OpenList(game);
        SaveForms.NoteFresh(engine);
        var player = new SceneObject("Unattended").AddComponent<AdvAgingTest>();
        (player.type, player.clearOnEnd, player.waitTime) = (AdvAgingTest.Type.DepthFirst, false, 0.1f);
        player.skipFilter = AdvAgingTest.SkipFlags.Voice;

        // Whatever a die decides is left out of the count.
        HashSet<string> unread = [], read = [], reached = [];
        engine.ScenarioPlayer.OnBeginScenario.AddListener(_ =>
        {
            // The engine boots with the first sheet alone; the sheets that the story goes on into follow while it plays.
            Assert.Equal(chapter, string.Join(' ', engine.DataManager.ScenarioDataTbl.Keys));
            engine.IsAutoBrPage = true;
        });
        engine.ScenarioPlayer.OnBeginCommand.AddListener(command =>
        {
            // Add is true only on the first visit to a sheet. Its commands are listed then and not
            // at the start, when the table holds the first sheet alone.
            if (reached.Add(engine.StartScenarioLabel))
            {
                unread.UnionWith(engine.DataManager.ScenarioDataTbl[engine.StartScenarioLabel].ScenarioLabels.Values
                    .Where(label => label.ScenarioLabel is not ("Flow" or "Heads" or "Tails" or "Ring"))
                    .SelectMany(label => label.CommandList).Select(Describe));
            }
            // Noted in every run, so that rows read on different branches add up.
            read.Add(Describe(command));
        });
        HashSet<string> clipped = [], changedOnTheWayBack = [];
        engine.ScenarioPlayer.OnEndTextAndVoice.AddListener(_ =>
        {
            // Collects the text of each view in which some line runs over.
            clipped.UnionWith(engine.GetComponentsInChildren<UguiNovelText>()
                .Where(view => view.TextGenerator.UpdateLayout().LineDataList.Exists(line => line.IsOver))
                .Select(view => view.Text));
            changedOnTheWayBack.UnionWith(SaveForms.Reload(engine));
        });
        var endings = 0;
        engine.StoryEnd += () => endings++;

        for (var run = 1; run <= runs; run++)
        {
            game.Press("Chapters/" + chapter);
            // The condition does the work: it confirms a dialog that takes input, moves the story
            // on by 0.2 seconds and then compares. Endings add up over the runs, so the second run
            // waits for 2.
            game.WaitUntil(() =>
            {
                if (SceneSet.Find("SysPopup")?.GetComponent<CanvasGroup>() is { Interactable: true })
                    game.Press("SysPopup/Panel/Buttons/Confirm");
                game.World.Step(seconds: 0.2f);
                return endings == run;
            });
        }

        // A picture's rule fade-in always announces itself in the error log.
        Assert.DoesNotContain(game.World.Errors, error => !error.StartsWith("RuleFadeIn "));
        Assert.Equal(sheets, string.Join(' ', reached.Order(StringComparer.Ordinal)));
        // What would remain is a row that was listed for a reached sheet but began in no run.
        Assert.Empty(unread.Except(read));
        Assert.Empty(clipped);
        Assert.Empty(changedOnTheWayBack);

        // Those of the sheets that the story plays, and none of the other sheets or of the sound table.
        Assert.Equal(cueSheets, string.Join(' ', loaded.Order(StringComparer.Ordinal)));

        // Sheet and row identify a command, so a row met in several runs is one entry.
        static string Describe(AdvCommand command) => $"{command.RowData.Grid.SheetName}:{command.RowData.RowIndex}";
    }

    [Fact]
    public void A_skip_in_mid_story_leaves_nothing_behind()
    {
        using var game = SampleGame.AtMenu();
        var engine = OpenList(game);
        var endings = 0;
        engine.StoryEnd += () => endings++;
        game.Press("Chapters/Chapter1");
        // Clicks read on until a voice plays, so that the skip comes while the story is in full
        // use.
        game.World.StepUntil(() =>
        {
            game.World.Pointer.Click(new(640, 400));
            return engine.SoundManager!.IsPlayingVoice();
        });
        // Fetched before the skip, so that the later check is on the token handed out during the
        // play.
        var token = AdvEngineTokenMgr.Get("StoryTests_Token").Token;
        Assert.NotNull(engine.GraphicManager.FindObject("Mira"));
        // With Mira on the stage and sound to be heard, there is something to clear away.
        // Otherwise the checks after the skip could pass on an empty, silent stage.
        Assert.True(game.World.Listen().Peak > 0.01f);

        game.Press("Bar/Tab");
        game.Press("Bar/Group/Skip");
        game.Press("SysPopup/Panel/Buttons/Confirm");
        game.WaitUntil(() => endings > 0);
        // Gives the sound time to die away, and a second ending time to show in the count, which
        // must still be 1.
        game.World.StepSeconds(2);

        Assert.Equal(1, endings);
        Assert.True(token.IsCancellationRequested);
        Assert.True(game.World.Listen().Peak < 0.001f);
        // Inactive objects are searched too, so one that was merely hidden also fails the test.
        Assert.Empty(SceneSet.FindAll<AdvGraphicObject>(includeInactive: true));
        Assert.DoesNotContain(SceneSet.FindAll<AdvTitleWindow>(includeInactive: true), title => title.SceneObject.ActiveSelf);
        game.Press("Chapters/Corner/Back");
        game.WaitForMenu();
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void A_rush_into_the_second_chapter_finds_its_pictures_voices_and_lines_there()
    {
        using var game = SampleGame.AtMenu();
        var engine = OpenList(game);
        RushIntoSecondChapter(game, engine);

        // Clicks read on to the first spoken line, and then leave it be while it is heard.
        game.World.StepUntil(() =>
        {
            if (!engine.SoundManager!.IsPlayingVoice())
                game.World.Pointer.Click(new(640, 275));
            game.World.Step(frames: 12);
            // Asks for the volume, because a voice that plays but cannot be heard must not end the
            // wait.
            return engine.SoundManager.GetCurrentCharacterVoiceSamplesVolume() > 0.01f;
        });

        Assert.True(AudioFileManager.IsExistAcb("ch2"));
        Assert.StartsWith("Fifty years I have watched", engine.Page.TextData.NoneMetaString);
        Assert.Equal("observatory", Path.GetFileNameWithoutExtension(
            engine.GraphicManager.FindObject("BG")!.LastResource!.File!.FileName));
        Assert.DoesNotContain(game.World.Errors, error => !error.StartsWith("RuleFadeIn "));
    }

    [Fact]
    public void The_first_chapter_played_on_into_the_second_again_draws_as_the_first_time()
    {
        using var game = SampleGame.AtMenu();
        var engine = OpenList(game);
        game.World.UseGraphics();
        // The openings of three pages in reading order, which PlayIntoSecondChapter matches
        // against the text on show.
        string[] pages = ["Fifty years I have watched", "I was adjusting the telescope", "The sun comes up"];

        var first = PlayIntoSecondChapter(game, engine, pages);
        var second = PlayIntoSecondChapter(game, engine, pages);

        // The world's clock steps alike in both plays, so the cast breathes and blinks alike too.
        foreach (var page in pages)
        {
            // Up to 100 differing pixels are let pass. Beyond that, both pictures are kept for the
            // message.
            var changed = second[page].CountDifferences(first[page], tolerance: 0.1f);
            if (changed > 100)
                Assert.Fail($"{changed} pixels differ at \"{page}\": see {first[page].Keep("first")} and {second[page].Keep("second")}.");
        }
        Assert.DoesNotContain(game.World.Errors, error => !error.StartsWith("RuleFadeIn "));
    }

    /// <summary>Starts the first chapter from the list and rushes it with Ctrl held until the second chapter starts.</summary>
    private static void RushIntoSecondChapter(SampleGame game, AdvEngine engine)
    {
        // The rush stops at the first chapter's choice, and a click there takes an answer. Buttons go by the wall clock.
        game.Press("Chapters/Chapter1");
        game.World.HoldKey(Key.LeftControl);
        // The click is repeated every six frames without looking for the choice, and the label
        // alone tells when to stop.
        game.World.StepUntil(() =>
        {
            game.World.Pointer.Click(new(640, 275));
            game.World.Step(frames: 6);
            return engine.StartScenarioLabel == "Chapter2";
        }, timeoutSeconds: 60);
        // Let go only here, so that the caller reads the second chapter at its own pace.
        game.World.HoldKey(Key.LeftControl, down: false);
    }

    /// <summary>Rushes through the first chapter, reads the second, and takes a picture of each of these pages there.</summary>
    private static Dictionary<string, Picture> PlayIntoSecondChapter(SampleGame game, AdvEngine engine, string[] pages)
    {
        var endings = 0;
        // Kept in a variable so that the same handler can be taken off at the end, as one engine
        // goes through this method twice.
        Action ended = () => endings++;
        engine.StoryEnd += ended;
        RushIntoSecondChapter(game, engine);

        Dictionary<string, Picture> pictures = [];
        game.World.StepUntil(() =>
        {
            var text = engine.Page.TextData.NoneMetaString;
            // Only a page that waits for a tap is pictured, and only once. The pause and the
            // picture come before the click, which would turn the page.
            if (engine.Page.IsWaitBrPage && pages.FirstOrDefault(text.StartsWith) is { } page && !pictures.ContainsKey(page))
            {
                game.World.StepSeconds(2.5f);
                pictures[page] = game.World.Screenshot();
            }
            game.World.Pointer.Click(new(640, 275));
            game.World.Step(frames: 12);
            return endings > 0;
        }, timeoutSeconds: 120);
        engine.StoryEnd -= ended;
        // Fails when a page was missed or came out of order.
        Assert.Equal(pages, pictures.Keys);
        return pictures;
    }

    [Fact]
    public void Control_held_from_the_end_of_a_story_rushes_the_next_one_too()
    {
        using var game = SampleGame.AtMenu();
        var engine = OpenList(game);
        var endings = 0;
        engine.StoryEnd += () => endings++;
        game.World.HoldKey(Key.LeftControl);

        // The first play rushes from one choice to the next, and a click takes each of them, on to the end.
        game.Press("Chapters/Chapter2");
        game.World.StepUntil(() => engine.SelectionManager.IsWaitInput, timeoutSeconds: 60);
        game.World.StepUntil(() =>
        {
            game.World.Pointer.Click(new(640, 275));
            game.World.Step(frames: 6);
            return endings > 0;
        }, timeoutSeconds: 60);

        // Started again with the key still down, the story rushes to its first choice without a click.
        game.Press("Chapters/Chapter2");
        // Waits for the new play to be running, so that the next wait is for its choice and not
        // for a state of the play before.
        game.World.StepUntil(() => engine.StartScenarioLabel == "Chapter2" && engine.ScenarioPlayer.MainThread.IsPlaying);
        game.World.StepUntil(() => engine.SelectionManager.IsWaitInput, timeoutSeconds: 60);
        game.World.HoldKey(Key.LeftControl, down: false);
        // Still 1, as the second play stands at its choice and has not ended.
        Assert.Equal(1, endings);
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void The_background_grows_only_for_a_window_taller_than_it()
    {
        using var game = SampleGame.AtMenu();
        var stage = OpenList(game).GraphicManager;
        game.Press("Chapters/Chapter2");
        game.WaitUntil(() => stage.FindObject("BG") is not null);
        var picture = stage.FindObject("BG")!.TargetObject!.RectTransform;

        // The expected heights fit a canvas 1280 units wide. A window of 560 by 1000 is then 1000
        // * 1280 / 560 = 2286 units high, more than the picture's 960, so the picture grows. At
        // 960 by 720 the window is exactly 960 high, and at 1920 by 720 only 480, so the picture
        // stays as it is.
        foreach (var (width, height, covered) in new[] { (560, 1000, 2286), (1280, 720, 960), (960, 720, 960), (1920, 720, 960) })
        {
            Screen.Resize(width, height);
            game.World.Step(2);
            Assert.Equal(covered, picture.Size.Y * picture.LocalScale.Y, tolerance: 1f);
        }
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void Damaged_character_files_are_logged_by_name_and_the_story_goes_on()
    {
        string[] damaged = ["Mira.skeleton", "Oren.avatar", "Suzu.dicing"];
        using var published = new PublishedGame(editable: true);
        var folder = Path.Combine(published.GameFolder, "Pictures/Characters");
        // This one is a folder, and has to go before a file can take its name.
        Directory.Delete(Path.Combine(folder, "Suzu.dicing"), recursive: true);
        foreach (var name in damaged)
            File.WriteAllText(Path.Combine(folder, name), "torn: [");
        // Published after the damage, so that the torn files are what the game gets. This
        // SampleGame does not own the published game, so the test disposes of it, after the game
        // because it was declared first.
        published.Publish();
        using var game = new SampleGame(published);
        game.AnswerFirstQuestions();
        game.WaitForMenu();
        var engine = OpenList(game);

        game.Press("Chapters/Chapter2");
        game.WaitUntil(() =>
        {
            game.World.Pointer.Click(new(640, 400));
            game.World.Step(seconds: 0.5f);
            // Objects named Mira, Oren and Suzu must still come up, which shows that the story
            // went on past each torn file.
            return damaged.All(name => engine.GraphicManager.FindObject(Path.GetFileNameWithoutExtension(name)) is not null);
        });

        // Checked both ways: each torn file is named in some error, and no error is about anything
        // else.
        Assert.All(damaged, name => Assert.Contains(game.World.Errors, error => error.Contains(name)));
        Assert.All(game.World.Errors, error => Assert.Contains(damaged, error.Contains));
    }

    /// <summary>
    /// Waits for the list before it looks up the engine, and searches inactive objects too.
    /// </summary>
    private static AdvEngine OpenList(SampleGame game)
    {
        game.Open("Story");
        game.WaitUntil(() => SceneSet.Find("Chapters") != null);
        return SceneSet.FindFirst<AdvEngine>(includeInactive: true)!;
    }
}
