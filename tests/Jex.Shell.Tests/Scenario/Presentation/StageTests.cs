/*
 * Drives the stage with story rows and checks what ends up on screen, alive and in the log. Most
 * tests start a TestStage, which runs to the first stop, then use Next to go on to the following
 * rows, Pass to let time go by, and Expect to read a pixel at an offset from the centre, with y
 * upwards. Colours tell the pictures apart, so a blended value shows how far a fade has come and
 * what lies beneath it. The last test builds a TestStory with sheets of its own, because it needs
 * a layer that stands in the scene.
 */
namespace Jex.Shell.Tests;

public sealed class StageTests
{
    [Fact]
    public void Pictures_of_one_size_cross_fade_on_one_object_and_nothing_shows_through()
    {
        using var stage = new TestStage("""
            Bg | blue
            | Ann | calm
            WaitCustom
            | Ann | glad | Arg6=1
            WaitCustom
            | Ann | calm | Arg6=1
            """).Start();
        var ann = stage["Ann"];

        stage.Next();
        stage.Expect(0, 0, Color.Red);
        stage.Pass(0.25f);
        // Red and green add up to 1, so no blue comes through. Two separate pictures at 0.75 and
        // 0.25 would let in 0.25 * 0.75, about 0.19, of the background.
        stage.Expect(0, 0, new Color(0.75f, 0.25f, 0));

        stage.Next();
        // The first fade was only a quarter done, yet the next one starts from full green.
        stage.Expect(0, 0, Color.Green);
        Assert.Single(ann.GetComponentsInChildren<UguiCrossFadeRawImage>());
        stage.Pass(1.1f);
        stage.Expect(0, 0, Color.Red);
        Assert.Equal(["BG", "Ann"], stage.Alive);
        // The cross-fade's material must be gone from the image once the fade is over.
        Assert.Null(ann.GetComponentInChildren<RawImage>()!.Material);
        Assert.Empty(stage.World.Errors);
    }

    [Fact]
    public void A_background_of_another_size_fades_in_over_the_old_one_and_outlives_its_removal()
    {
        using var stage = new TestStage("Bg | red | Arg4=20\nWaitCustom\nBg | inset | Arg6=1").Start();

        stage.Next();
        stage.Pass(0.5f);
        // The new picture at half strength lies over an old one that is still opaque.
        stage.Expect(60, 0, new Color(0.5f, 0, 0.5f));
        // The inset picture does not reach this far, so the old one shows here alone, unfaded,
        // until it is removed at the end.
        stage.Expect(300, 0, Color.Red);

        stage.Pass(0.7f);
        stage.Expect(60, 0, Color.Blue);
        stage.Expect(300, 0, Color.Black);
        Assert.Equal(["BG"], stage.Alive);
        // The layer must point to the new object; the removal of the old one, which came later,
        // must not clear that link.
        Assert.Same(stage["BG"], stage.Manager.BgManager.DefaultLayer!.DefaultObject);
    }

    [Fact]
    public void Characters_keep_their_layer_move_between_layers_and_replace_each_other()
    {
        using var stage = new TestStage("""
            | Ann | calm | Left
            | Ann | glad | Arg5=100
            WaitCustom
            | Ann | glad | Middle
            WaitCustom
            | Bob | Arg6=1
            WaitCustom
            | Bob | <Off> | Arg6=1
            """).Start();
        // The second row names no layer, so Ann stays on Left at -400 and only her height changes.
        stage.Expect(-400, 100, Color.Green);
        Assert.Equal("Annie", stage.Story.Engine.Page.NameText);

        stage.Next();
        stage.Pass(1);
        stage.Expect(-400, 100, Color.Black);
        stage.Expect(0, 0, Color.Green);

        stage.Next();
        stage.Pass(0.5f);
        // Bob is at 0.5 over Ann, who is fading out at 0.5 herself: green is 0.5 * 0.5 = 0.25.
        stage.Expect(0, 0, new Color(0, 0.25f, 0.5f));

        // The fade-out goes on from where the fade-in stood.
        stage.Next();
        stage.Pass(0.5f);
        // Half of the fade-out takes Bob from 0.5 to 0.25. Starting from full strength would give
        // 0.5.
        stage.Expect(0, 0, new Color(0, 0, 0.25f));
        stage.Pass(0.6f);
        Assert.Empty(stage.Alive);
    }

    [Fact]
    public void Names_and_conditions_are_resolved_on_every_run()
    {
        using var stage = new TestStage("""
            | Ann | mood | Left
            *Again
            | <param=who> | Arg3=Middle
            WaitCustom
            Param | sad = true
            | Ann | mood | Left
            Jump | *Again
            """);
        stage.Start();
        stage.Expect(0, 0, Color.Red);

        foreach (var who in (string[])["Bob", "A voice"])
        {
            // Set before Next, because the row that reads it runs inside that call. The row has
            // run before with another value, so a name kept from the first run would fail below.
            stage.Story.Engine.Param.SetParameter("who", who);
            stage.Next();
            stage.Pass(1);
            Assert.Equal(who, stage.Story.Engine.Page.NameText);
            // The mood pattern was red on the first run and turns blue once sad is true, which
            // shows that its condition is tested again.
            stage.Expect(-400, 0, Color.Blue);
            stage.Expect(0, 0, Color.Blue);
        }
        Assert.Empty(stage.World.Errors);
    }

    [Fact]
    public void A_row_with_a_parameter_keeps_its_icon_among_the_files_to_preload()
    {
        using var stage = new TestStage("| npc_1:<param=who> | calm");
        AdvCommand? row = null;
        // Attached before Start, since the row runs during it. The first character command is kept
        // and later ones are ignored.
        stage.Story.Engine.ScenarioPlayer.OnBeginCommand.AddListener(command => row ??= command as AdvCommandCharacter);

        stage.Start();

        Assert.Equal(["Ann"], stage.Alive);
        // The picture comes from the name behind the parameter, but the icon in front of the colon
        // must still be in the list, and only once.
        Assert.Single(row!.LoadFileList!, file => file.FileName.EndsWith("npc_1_avg.png"));
    }

    [Fact]
    public void An_event_picture_keeps_characters_off_and_a_hidden_background_has_no_size()
    {
        using var stage = new TestStage("| Ann | calm\nBgEvent | blue\n| Bob\nWaitCustom\nHideBg\nBg | red\n| Bob").Start();
        // The event picture has removed Ann, and the row for Bob that follows it shows nobody.
        Assert.Equal(["BG"], stage.Alive);
        stage.Expect(0, 0, Color.Blue);

        stage.Story.Engine.AllHideBg = true;
        stage.Next();
        stage.Pass(1);

        Assert.Equal(["BG", "Bob"], stage.Alive);
        // The red background is alive but draws nothing; were it shown, this point beside Bob
        // would be red.
        stage.Expect(300, 0, Color.Black);
    }

    [Fact]
    public void A_layer_aligns_and_flips_its_pictures_and_follows_the_window()
    {
        using var stage = new TestStage("Sprite | half | | Corner\nWaitCustom\nLayerOff | Corner").Start();
        // The picture is 100 wide and sits in the lower left corner, from -640 to -540. Its white
        // half is the left one elsewhere, so white at -565 and nothing at -615 mean that it is
        // flipped.
        stage.Expect(-565, -310, Color.White);
        stage.Expect(-615, -310, Color.Black);

        Screen.Resize(1280, 960);
        // The window grows by 240, so its lower edge drops by 120, from -360 to -480, and the
        // picture goes with it.
        stage.Expect(-565, -430, Color.White);

        stage.Next();
        stage.Pass(1);
        Assert.Empty(stage.Alive);
    }

    [Fact]
    public void Manga_symbols_sit_at_the_characters_offset_and_can_be_drawn_again_after_a_clear()
    {
        using var stage = new TestStage("""
            | Ann | calm | Left
            Manpu | dot | Ann
            WaitCustom
            | Ann | calm | Left
            Manpu | dot | Ann | Arg5=-200
            WaitCustom
            ManpuOff | dot | Ann
            Manpu | dot | Bob
            """).Start();
        // Ann stands at -400, so the symbol's own offset is 150 across and 200 up.
        stage.Expect(-250, 200, Color.Green);

        stage.Manager.Clear();
        stage.Next();
        stage.Pass(1);
        // Arg5 replaces the height of the offset; added to it, it would give 0.
        stage.Expect(-250, -200, Color.Green);

        stage.Next();
        stage.Pass(1);
        Assert.Equal(["Ann"], stage.Alive);
        // Bob is not on the stage, so the symbol has nobody to hang on: the row is logged and
        // skipped.
        Assert.Equal(["Manpu需指定已有角色"], stage.World.Errors);
    }

    [Theory]
    [InlineData("Bg | cellar", "BG grapic is null")]
    [InlineData("BgEvent | cellar", "BG grapic is null")]
    [InlineData("Sprite | ghost", "ghost grapic is null")]
    [InlineData("Sprite | dot | | Attic", "Attic is not layer name")]
    [InlineData("Sprite | lost", "Load Failed :StoryAssets/Texture/Sprite/lost.png")]
    [InlineData("| Ann | furious | Left", "Ann, furious is not contained in Chactecter Sheet. "
        + "Add the row Ann | furious to Test:Character, or name one of Ann's patterns: mood, calm, glad.")]
    [InlineData("CaptureImage | shot | Drone | Front", "Drone is not camera name")]
    public void What_is_missing_is_logged_and_changes_nothing_and_the_story_goes_on(string row, string error)
    {
        // The extra texture row gives lost a label but no picture is supplied, so that case gets
        // past the table and fails at loading.
        using var stage = new TestStage($"Bg | green\n| Ann | calm\n{row}\nText=Onward", "lost | Sprite | lost").Start();

        stage.Expect(0, 0, Color.Red);
        stage.Expect(300, 0, Color.Green);
        Assert.Equal("Onward", stage.Story.ShownText);
        Assert.Contains(error, stage.World.Headlines());
        // Problems must be reported as messages, without an exception behind them.
        Assert.DoesNotContain(stage.World.Log, entry => entry.Exception is not null);
    }

    [Theory]
    [InlineData("Bg | gren", "gren is not contained in file setting. "
        + "Add a row for gren to Test:Texture, or name one of its labels: green, red, blue.")]
    [InlineData("BgEvent | bleu", "bleu is not contained in file setting. "
        + "Add a row for bleu to Test:Texture, or name one of its labels: blue, red, green.")]
    [InlineData("Sprite | dto", "dto is not contained in file setting**创建命令时. "
        + "Add a row for dto to Test:Texture, or name one of its labels: dot, red, blue.")]
    [InlineData("Manpu | hlaf | Ann", "hlaf is not contained in file setting. "
        + "Add a row for hlaf to Test:Texture, or name one of its labels: half, blue, red.")]
    [InlineData("Particle | spark", "spark is not contained in file setting. "
        + "Add the sheet Particle.tsv with the columns Label and FileName, and a row for spark.")]
    [InlineData("LayerReset | Attic",
        "Not found Attic Please input Layer name. The nearest layers of Test:Layer are Back, Left, Front.")]
    [InlineData("| Ann | glum | Left", "Ann, glum is not contained in Chactecter Sheet. "
        + "Add the row Ann | glum to Test:Character, or name one of Ann's patterns: glad, calm, mood.")]
    public void A_label_that_its_table_lacks_is_logged_with_the_sheet_that_needs_the_row_and_its_nearest_labels(
        string row, string error)
    {
        using var stage = new TestStage($"Bg | green\n| Ann | calm\n{row}\nText=Onward").Start();

        Assert.Equal("Onward", stage.Story.ShownText);
        // The system's own text comes first, and the fix after it.
        var system = error[..error.IndexOf(". ", StringComparison.Ordinal)];
        // Takes every line that opens with the system's part, such as "gren is not contained in
        // file setting", so that a line logged without the advice is caught too.
        string[] logged = [.. stage.World.Headlines().Where(line => line.StartsWith(system))];
        // Assert.All passes on an empty list, so a message that was never logged has to be ruled
        // out first.
        Assert.NotEmpty(logged);
        Assert.All(logged, line => Assert.Equal(error, line));
    }

    [Fact]
    public void A_picture_that_fails_to_load_names_the_row_that_asked_for_it()
    {
        // A good row stands before the lost one, so the message has to find the right row and not
        // just the first.
        using var stage = new TestStage("Sprite | lost\nText=Onward", "dot | Sprite | dot\nlost | Sprite | lost").Start();

        var error = Assert.Single(stage.World.Errors, error => error.StartsWith("Load Failed :", StringComparison.Ordinal));
        // Any row number will do, but the cells must match and end the message.
        Assert.Matches(@"\nAsked for by Test:Texture:\d+ \[lost \| Sprite \| lost\]$", error);
    }

    [Fact]
    public void A_rule_fade_follows_its_image_with_a_soft_edge_for_ten_times_its_time()
    {
        using var stage = new TestStage("Bg | green");
        // The brightness of the ramp sets the order: dark parts on the left appear first and
        // bright ones on the right last.
        stage.Story.Assets["wipe"] = TestStage.Paint(256, 2, x => new Color(x / 255f, x / 255f, x / 255f));
        // The softness is 0.2 and the time 0.1, so each fade lasts one second.
        var (background, args, completions) = (stage.Start()["BG"], new AdvTransitionArgs("wipe", 0.2f, 0.1f), 0);

        background.RuleFadeIn(stage.Story.Engine, args, () => completions++);
        stage.Expect(-630, 0, Color.Black);
        stage.Pass(0.5f);
        stage.Expect(-200, 0, Color.Green);
        // Half-way through, the edge is centred on the middle of the screen, and its softness
        // gives half green there. The points 200 to either side lie outside the edge.
        stage.Expect(0, 0, new Color(0, 0.5f, 0));
        stage.Expect(200, 0, Color.Black);
        stage.Pass(0.6f);
        stage.Expect(635, 0, Color.Green);

        background.RuleFadeOut(stage.Story.Engine, args, () => completions++);
        stage.Pass(0.5f);
        // Fading out runs the wipe backwards, so the right side, which came last, goes first.
        stage.Expect(200, 0, Color.Black);
        Assert.Equal(1, completions);
        stage.Pass(0.6f);
        Assert.Equal(2, completions);
        // The end of a fade-out also removes the object, whereas the fade-in left it in place.
        Assert.Empty(stage.Alive);
        Assert.StartsWith("RuleFadeIn ", Assert.Single(stage.World.Errors));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_object_is_clickable_while_it_has_a_callback(bool isPolygon, int clicksOnClearHalf)
    {
        using var stage = new TestStage("Sprite | half\nSprite | dot").Start();
        var clicks = 0;

        stage.Manager.AddClickEvent("half", isPolygon, null, _ => clicks++);
        // 25 pixels right of the centre is the clear half of the picture. It takes the click only
        // when the whole rectangle counts, not its outline.
        stage.World.Pointer.Click(new Vector2(665, 360));
        Assert.Equal(clicksOnClearHalf, clicks);
        // The white half takes the click in both cases. The dot at the same place has no callback
        // and must not swallow it.
        stage.World.Pointer.Click(new Vector2(615, 360));
        stage.Manager.RemoveClickEvent("half");
        stage.World.Pointer.Click(new Vector2(615, 360));

        Assert.Equal(clicksOnClearHalf + 1, clicks);
    }

    [Fact]
    public void A_colour_that_the_game_gives_an_object_is_kept_through_a_stop()
    {
        using var stage = new TestStage("Sprite | dot\nText=a\nText=b").Start();
        stage["dot"].EffectColor.ScriptColor = Color.Gray;

        stage.Story.Tap();
        stage.Story.RunToStop();
        // The script colour multiplies the picture: green times a grey of 0.5 gives 0.5.
        stage.Expect(0, 0, new Color(0, 0.5f, 0));
    }

    [Fact]
    public void A_capture_holds_what_its_camera_showed_and_a_saved_group_comes_back_without_it()
    {
        using var stage = new TestStage(
            "Sprite | dot | Arg4=200\nSprite | half | Arg4=230\nWaitCustom\nCaptureImage | shot | SpriteCamera | Corner").Start();
        // Taken before the capture row runs, as the picture that the capture must equal.
        var shown = stage.World.Screenshot();
        stage.Next();
        var captured = new Picture(stage["shot"].GetComponentInChildren<RawImage>()!.Texture!);

        // The white half of one picture lies over the middle of the green other.
        Assert.Equal(50 * 100, shown.Count(color => color == Color.Green));
        // The dot spans 150 to 250 and the white half 180 to 230, which leaves 30 + 20 = 50 green
        // columns of 100 rows.
        Assert.Equal(50 * 100, shown.Count(color => color == Color.White));
        Assert.Equal(0, captured.CountDifferences(shown));

        var sprites = stage.Manager.SpriteManager;
        // Colour, turn and layer place are changed from what the rows gave, so they can come back
        // only through the saved bytes.
        stage["dot"].EffectColor.ScriptColor = Color.Gray;
        stage["half"].Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        sprites.FindLayer("Front")!.Transform.LocalPosition += Vector3.UnitY;
        var saved = BinaryUtil.BinaryWrite(sprites.Write);
        // The capture is left out of the saved form with a logged error, so it is cleared before
        // the picture that the loaded group is compared with.
        stage["shot"].Clear();
        var before = stage.World.Screenshot();

        stage.Manager.Clear();
        BinaryUtil.BinaryRead(saved, sprites.Read);

        // One unit up is 100 pixels, so the dot spans 50 to 150 in height. This point is near its
        // upper left corner, clear of the turned picture.
        stage.Expect(160, 140, new Color(0, 0.5f, 0));
        Assert.Equal(0, stage.World.Screenshot().CountDifferences(before));
        Assert.Equal(["dot", "half"], stage.Alive);
        // Four bytes that read as the number 9, which the reader refuses as a version with a
        // logged error.
        BinaryUtil.BinaryRead([9, 0, 0, 0], sprites.Read);
        Assert.Equal(["Caputure image not support on save", "UnknownVersion"], stage.World.Errors);
    }

    [Fact]
    public void A_layer_placed_in_the_scene_is_named_by_a_dummy_row_and_can_be_reset()
    {
        using var story = new TestStory("""
            Sprite | dot | | Placed
            Text=Hold
            LayerReset | Placed
            Text=Hold
            # Layer
            LayerName | Type
            Placed | Dummy
            # Texture
            Label | Type | FileName
            dot | Sprite | dot
            """);
        story.Assets["dot"] = TestStage.Paint(100, 100, _ => Color.Green);
        // At a scale of 0.01, 100 pixels make one unit, so position 2 puts the dot 200 pixels
        // right of the centre.
        var layer = story.World.Spawn("""
            name: Placed
            layer: 8
            rect: { position: [2, 0] }
            scale: 0.01
            components: [{ UiCanvas: { mode: World } }, { AdvGraphicLayerInScene: { layerType: Sprite } }]
            """).GetComponent<AdvGraphicLayer>()!;
        // The layer has to be in the list before Start, so that the Dummy row finds it by its
        // name.
        story.Engine.GraphicManager.LayerList.Add(layer);
        story.Start();

        // The dot has faded in before the stop, where it is saved.
        story.World.StepSeconds(0.5f);
        story.RunToStop();

        // Moved away by hand, so that only the LayerReset row can bring it back.
        layer.Transform.LocalPosition = Vector3.Zero;
        story.Tap();
        story.World.StepSeconds(0.5f);

        // 640 + 200 = 840. Left at zero, the dot would end at 690 and this point would not be
        // green.
        story.World.Screenshot().Expect(840, 360, Color.Green);
        Assert.Empty(story.World.Errors);
    }
}
