/*
 * Runs effect commands as rows of a small scenario and checks what they leave on the screen, in
 * the effect registry and in the flow of the story. Play puts a test's rows between a background
 * row and the shared tables, installs the registry and starts the story, so it has to come before
 * anything that reads story or World. Tests then advance time by frames or seconds, or go from one
 * text to the next with RunToStop and Tap. WaitType decides how far the story may run on beside a
 * command, and several tests rely on that overlap.
 */
using Jex.Hotfix;

namespace Jex.Shell.Tests;

public sealed class EffectCommandTests : IDisposable
{
    private const string ColorFade = "AvgSpriteCameraColorFade";
    private const string Sepia = "AvgSpriteCameraSepia";

    /// <summary>
    /// Appended to every story: two images by label, and animation clips whose rows give a
    /// property's value at the times in the Time row. Grow, for instance, takes blurSize from 0 to
    /// 6 within one second.
    /// </summary>
    private const string Tables = """
        # Texture
        Label | Type | FileName
        room | Bg | room
        # Animation
        *Grow | Default
        Time | 0 | 1
        AvgBlurParams.blurSize | 0 | 6
        AvgBlurParams.downsample | 1 | 1
        AvgBlurParams.blurIterations | 2 | 2
        *Spin | Default
        Time | 0 | 1
        AvgTwirlParams.angle | 0 | 180
        *Narrow | Default
        Time | 0 | 1
        AvgTwirlParams.radius.x | 0.3 | 0.1
        *Slide | Default
        Time | 0 | 1
        X | 0 | 100
        """;

    private readonly EffectRegistry registry = new();
    /// <summary>
    /// Null until Play has run; the argument parsing test never calls it, hence the null check in
    /// Dispose.
    /// </summary>
    private TestStory story = null!;

    private TestWorld World => story.World;

    private LetterBoxCamera StageCamera => World.Find<LetterBoxCamera>("SpriteCamera/Camera");

    public void Dispose()
    {
        story?.Dispose();
    }

    [Fact]
    public void A_fade_out_covers_the_stage_until_a_fade_in_switches_it_off()
    {
        Play("FadeOut | red | Arg6=1\nText=Covered\nFadeIn | red | Arg6=1\nText=Clear");

        World.StepSeconds(0.5f);
        // Arg6 is the duration in seconds, so half a second into a fade of one second the strength
        // is about 0.5.
        Assert.Equal(0.5f, Strength(ColorFade), 0.05f);
        story.RunToStop();
        World.Screenshot().Expect(640, 600, Color.Red);

        story.Tap();
        World.StepSeconds(0.25f);
        // The fade in runs the strength down from 1, so a quarter of the way through it stands at
        // 0.75.
        Assert.Equal(0.75f, Strength(ColorFade), 0.07f);
        story.RunToStop();
        Assert.False(registry.HasFeature(ColorFade));
    }

    [Fact]
    public void A_superseded_fade_in_completes_without_touching_the_fade_that_took_over()
    {
        // The first fade out covers at once. The fade in then runs beside the Wait and has come
        // down to about 0.5 when the second fade out takes over and climbs back to 1.
        Play("FadeOut | black | Arg6=0\nFadeIn | black | Arg6=1 | WaitType=Add\nWait | Arg6=0.5\n"
            + "FadeOut | black | Arg6=1\nText=Dark");

        for (int frame = 0; frame < 100; frame++)
        {
            World.Step();
            // Had the older fade in run on to its end, it would have taken the strength to 0 and
            // switched the feature off under the newer fade. The lower bound of 0.4 leaves some
            // slack below the turning point near 0.5.
            Assert.True(registry.HasFeature(ColorFade));
            Assert.InRange(Strength(ColorFade), 0.4f, 1);
        }

        story.RunToStop();
        Assert.Equal(("Dark", 1), (story.ShownText, Strength(ColorFade)));
    }

    [Fact]
    public void A_rule_fade_wipes_along_its_image_and_gives_way_to_a_colour_fade()
    {
        Play("FadeOut | red | | ramp | 0.01 | Arg6=1\nText=Covered\nFadeOut | #0000ff80 | Arg6=0\nText=Tinted");

        World.StepSeconds(0.5f);
        var picture = World.Screenshot();
        // Halfway through, the wipe has reached about the middle of the screen, column 640: 500 is
        // already covered and 780 is not.
        Assert.True(picture[500, 600] == Color.Red && picture[780, 600] != Color.Red);

        story.RunToStop();
        story.Tap();
        story.RunToStop();
        Assert.False(registry.HasFeature("AvgSpriteCameraRuleFade"));
        // The colour's alpha sets the final strength: 0x80 of 0xFF is about 0.5.
        Assert.Equal(0.5f, Strength(ColorFade), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_turn_into_the_next_sheet_goes_from_black_to_that_sheet_and_never_back_to_the_last(bool rushed)
    {
        // The first sheet fades to a colour; the next wipes along a rule image out of it, and in again on its own picture.
        Play("Text=One\nFadeOut | black | Arg6=0.5\nJumpSheet\n# Second\nFadeOut | black | | ramp | 0.4 | Arg6=0.6\n"
            + "BgOff | Arg6=0\nBg | room | Arg6=0\nFadeIn | black | | ramp | 0.4 | Arg6=0.6\nText=Two");
        // Names Second as the follower until that sheet is the one running, and then nothing, so
        // that it does not follow itself.
        story.Engine.GetNextSheetName = () => story.Engine.StartScenarioLabel == "Second" ? "" : "Second";
        story.Engine.Config.ForceSkip = rushed;
        story.RunToStop();
        // With ForceSkip the story passes the first text unaided; otherwise it stands there with
        // the room in view and needs a tap.
        if (!rushed)
        {
            Assert.False(IsBlack(World.Screenshot()));
            story.Tap();
        }

        List<bool> black = [];
        World.UseGraphics();
        // Every frame is recorded, as a single wrong one during the change of sheets is what this
        // looks for. The cap of 600 ends the loop if the second text never comes.
        while (black.Count < 600 && story.ShownText != "Two")
        {
            World.Step();
            black.Add(IsBlack(World.LastFrame()));
        }

        // Lit until the first fade has covered the stage, black from then on until the next sheet's picture comes in.
        var covered = black.IndexOf(true);
        // IndexOf gives -1 if no frame was black, which the lower bound rejects; the upper one
        // demands at least one more frame after it.
        Assert.InRange(covered, 0, black.Count - 2);
        var shown = black.IndexOf(false, covered);
        Assert.True(shown > covered, "The next sheet's picture never came in.");
        // From the first lit frame on, no black one may follow, which rules out a flash between
        // the picture and the wipe that reveals it.
        Assert.DoesNotContain(true, black[shown..]);
        Assert.Equal("Second", story.Engine.StartScenarioLabel);
    }

    [Theory]
    [InlineData("Tween | Nobody | MoveTo | x=1", "Nobody is not found")]
    [InlineData("FadeOut | black | Periscope", "Periscope is not found")]
    [InlineData("FadeOut | black | | lost", "lost is not found")]
    [InlineData("PlayAnimation | Graphics | Lost",
        "Animation Lost is not found. Add a clip *Lost to Test:Animation, or name one of its clips: Grow, Spin, Slide.")]
    [InlineData("ImageEffect | SpriteCamera | Twirl | Lost", "Animation Lost is not found")]
    [InlineData("RuleFadeOut | MessageWindow | ramp", "Can't find [ MessageWindow ]")]
    [InlineData("Shake | Graphics | WaitType=Never", "UNKNOWN WaitType")]
    public void What_cannot_run_is_logged_once_and_the_story_goes_on(string row, string error)
    {
        // The text behind the faulty row shows that the story got past it, and Assert.Single that
        // the failure was logged exactly once.
        Play(row + "\nText=On");

        Assert.Equal(["On"], story.ReadToEnd());
        Assert.Contains(error, Assert.Single(World.Errors));
    }

    [Fact]
    public void Without_a_registry_effects_are_skipped()
    {
        // Play installs the registry and starts the story, so the leading Wait holds the two
        // effects back until the registry has been taken away. Each of them then logs one error.
        Play("Wait | Arg6=0.1\nFadeOut\nImageEffect | SpriteCamera | Sepia\nText=On");
        ScreenRenderFeatureMgr.Instance = null;

        Assert.Equal(["On"], story.ReadToEnd());
        Assert.Equal(2, World.Errors.Count);
    }

    [Theory]
    [InlineData("ThisAndAdd", true, false, false)]
    [InlineData("Add", false, true, false)]
    [InlineData("InputWait", false, true, false)]
    [InlineData("PageWait", false, false, true)]
    [InlineData("NoWait", false, false, false)]
    public void Each_wait_type_holds_the_story_at_its_own_moment(string waitType, bool holdsText, bool holdsInput, bool holdsPage)
    {
        // The zoom lasts ten seconds, longer than the test, so whatever its wait type holds back
        // stays held to the end.
        Play($"ZoomCamera | SpriteCamera | 2 | Arg6=10 | WaitType={waitType}\nText=One | PageCtrl=Input\nText=Two\nText=Three");

        World.StepSeconds(1);
        // A story held before its text has neither shown a character nor come to wait for input.
        Assert.Equal(holdsText, !story.Engine.Page.IsWaitInputInPage && story.Engine.Page.CurrentTextLength == 0);
        List<string> reached = [];
        for (int tap = 0; tap < 2 && !holdsText; tap++)
        {
            story.Tap();
            World.StepSeconds(1);
            reached.Add(story.ShownText);
        }

        // "One" and "Two" share a page because of PageCtrl=Input. A hold at the input never gets
        // past "One", a hold at the page lets "Two" join it but not the page turn, and without a
        // hold the second tap reaches "Three".
        string[] expected = holdsText ? [] : holdsInput ? ["One", "One"] : holdsPage ? ["OneTwo", "OneTwo"] : ["OneTwo", "Three"];
        Assert.Equal(expected, reached);
    }

    [Fact]
    public void Skipping_shortens_an_effect()
    {
        // The long Wait at the end keeps the story from finishing, since its end would switch the
        // effect off before the strength is read.
        Play("Wait | Arg6=0.1\nImageEffect | SpriteCamera | Sepia | Arg6=10\nWait | Arg6=100");
        story.Engine.Config.ForceSkip = true;

        World.StepSeconds(0.8f);

        // Unskipped, a ten-second effect would have come to only about 0.08 by now.
        Assert.Equal(1, Strength(Sepia));
    }

    [Fact]
    public void A_stopped_zoom_stays_where_it_is_and_releases_its_wait()
    {
        // The zoom towards 3 and centre 100 takes two seconds and is stopped after one, which
        // leaves it at 2 and 50. The later ZoomCamera names no values and must not move it.
        Play("ZoomCamera | SpriteCamera | 3 | 100 | Arg6=2 | WaitType=Add\nWait | Arg6=1\nZoomCameraStop | SpriteCamera\n"
            + "ZoomCamera | SpriteCamera | Arg6=0.1\nText=Still");

        story.RunToStop();
        World.StepSeconds(2);

        Assert.Equal(2, StageCamera.Zoom2D, 0.1f);
        Assert.Equal(50, StageCamera.Zoom2DCenter.X, 5f);
    }

    [Theory]
    [InlineData("delay=0.1 time=1", true, true)]
    [InlineData("", true, true)]
    [InlineData("x=20", true, false)]
    public void A_shake_has_default_amplitudes_unless_one_is_named_and_ends_where_it_began(string arguments, bool inX, bool inY)
    {
        Play($"Shake | Graphics | | {arguments}\nText=Done");
        var stage = story.Engine.GraphicManager.Transform;
        var reach = Vector3.Zero;

        for (int frame = 0; frame < 90; frame++)
        {
            World.Step();
            // Keeps the largest offset seen on each axis, because a shake swings through zero and
            // any single frame could miss it.
            reach = Vector3.Max(reach, Vector3.Abs(stage.LocalPosition));
        }

        Assert.Equal((inX, inY), (reach.X > 0.02f, reach.Y > 0.02f));
        // By now the shake is over, and no remainder of it may be left in the stage's position.
        Assert.Equal(0, stage.LocalPosition.XY.Length(), 0.0001f);
    }

    [Fact]
    public void Tweens_animations_and_rule_fades_act_on_a_graphic_and_wait_for_their_end()
    {
        Play("Tween | BG | MoveTo | y=50 islocal=true time=0.5\nText=Moved\nPlayAnimation | BG | Slide\nText=Slid\n"
            + "RuleFadeOut | BG | ramp | Arg6=0.1\nText=Gone");
        // Asked for at each stop: the one before it was loaded back from its save form there.
        SceneObject Room() => story.Engine.EffectManager.FindTarget(AdvEffectManager.TargetType.Default, "BG")!;

        story.RunToStop();
        Assert.Equal(50, Room().Transform.LocalPosition.Y, 0.01f);
        story.Tap();
        story.RunToStop();
        // Held on to before the last row runs, so that the object itself can be asked whether the
        // fade out has destroyed it.
        var room = Room();
        Assert.Equal(100, room.Transform.LocalPosition.X, 0.01f);
        story.Tap();
        story.RunToStop();
        Assert.False(room.IsAlive);
    }

    [Fact]
    public void An_endless_tween_and_an_animation_under_way_go_on_after_a_stop()
    {
        Play("Tween | BG | MoveAdd | y=100 islocal=true time=1 | | loop=0 | WaitType=NoWait\n"
            + "PlayAnimation | BG | Slide | WaitType=NoWait\nWait | Arg6=0.4\nText=Moving");
        AdvGraphicObject Room() => story.Engine.GraphicManager.FindObject("BG")!;

        story.RunToStop();
        var stopped = Room().Transform.LocalPosition;
        World.StepSeconds(0.3f);

        // The slide goes on from where it was rather than from its start, and the tween goes on past the end of its pass.
        var now = Room().Transform.LocalPosition;
        // The slide covers 100 in a second, so 0.3 s should add about 30. Started afresh it would
        // stand near 30 after having been near 40, and the difference would be negative.
        Assert.InRange(now.X - stopped.X, 15, 45);
        Assert.True(now.Y - stopped.Y > 15, $"The tween stood at {stopped.Y} and went to {now.Y}.");
        World.StepSeconds(1);
        // Some 1.7 s have passed since the start, well beyond the single second of one pass, so a
        // tween still playing has looped.
        Assert.Contains(Room().GetComponents<AdvITweenPlayer>(), tween => tween.IsPlaying);
    }

    [Fact]
    public void A_tween_moves_a_layer_named_by_it_and_the_layer_stays_where_it_ended()
    {
        Play("Tween | Bg Default | MoveBy | x=30 time=0.2 | WaitType=Add\nWait | Arg6=0.3\nText=Moved\nText=Still");
        var layer = story.Engine.GraphicManager.FindLayer("Bg Default")!;
        var home = layer.Transform.LocalPosition.X;

        // Thirty pixels, at a hundred to a unit.
        story.RunToStop();
        Assert.Equal(0.3f, layer.Transform.LocalPosition.X - home, 0.001f);
        story.Tap();
        story.RunToStop();
        // Read again one text later, to catch a layer that goes back to its old place once the
        // tween is over.
        Assert.Equal(0.3f, layer.Transform.LocalPosition.X - home, 0.001f);
    }

    [Fact]
    public void An_effect_switched_on_again_outlives_the_command_that_was_switching_it_off()
    {
        // WaitType=Add lets the rows below run during the switch-off, so the effect is called for
        // again 0.2 s into that second. The older command must then not remove the feature when
        // its own time is up.
        Play("ImageEffect | SpriteCamera | Sepia\nImageEffectOff | SpriteCamera | Sepia | Arg6=1 | WaitType=Add\n"
            + "Wait | Arg6=0.2\nImageEffect | SpriteCamera | Sepia | Arg6=0.2\nText=On\n"
            + "ImageEffectOff | SpriteCamera | Sepia | Arg6=1\nText=Off");

        story.RunToStop();
        Assert.Equal((true, 1), (registry.HasFeature(Sepia), Strength(Sepia)));
        story.Tap();
        story.RunToStop();
        Assert.False(registry.HasFeature(Sepia));
    }

    [Fact]
    public void A_second_animated_run_gets_the_same_parameters_back_at_their_defaults()
    {
        Play("ImageEffect | SpriteCamera | Twirl | Spin\nText=Spun\nImageEffectOff | SpriteCamera | Twirl\n"
            + "ImageEffect | SpriteCamera | Twirl | Narrow\nText=Narrow");

        story.RunToStop();
        var values = Assert.IsType<AvgTwirlParams>(registry.GetRenderFeatureParams("AvgSpriteCameraTwirl"));
        // The 180 that Spin ends on has to be there first, or the check for a reset further down
        // would prove nothing.
        Assert.Equal(180, values.angle);
        story.Tap();
        story.RunToStop();

        Assert.Same(values, registry.GetRenderFeatureParams("AvgSpriteCameraTwirl"));
        // Narrow drives only radius.x, to 0.1. The angle of 50 is therefore the default put back,
        // not the 180 left by Spin.
        Assert.Equal((50, 0.1f), (values.angle, values.radius.X));
    }

    [Fact]
    public void A_sheet_curve_drives_the_blur_and_the_end_of_the_story_switches_everything_off()
    {
        Play("ImageEffect | SpriteCamera | Blur | Grow\nImageEffect | UICamera | Mosaic\nText=Blurred");

        // Six frames in, blurSize is still near the start of its curve, which gives a nearly sharp
        // picture to compare the finished blur with.
        World.Step(6);
        float early = EffectStage.Contrast(World.Screenshot(), 644, 364);
        story.RunToStop();
        Assert.True(EffectStage.Contrast(World.Screenshot(), 644, 364) < early - 0.5f);
        // One is the blur on the sprite camera, the other the mosaic on the UI camera.
        Assert.Equal(2, ScreenRenderFeature.FeatureMap.Values.Count(feature => feature.IsActive));

        story.ReadToEnd();
        Assert.DoesNotContain(ScreenRenderFeature.FeatureMap.Values, feature => feature.IsActive);
        Assert.Empty(story.Engine.EffectManager.RuntimeEffectKeyList);
    }

    [Fact]
    public void The_mosaic_keeps_its_size_in_game_pixels_on_a_larger_screen()
    {
        Play("ImageEffect | SpriteCamera | Mosaic\nText=Blocks");
        Screen.Resize(2560, 1440);
        story.RunToStop();

        var picture = World.Screenshot();

        // On a screen twice 1280 by 720, a block of 8 game pixels covers 16 on each side. Point
        // 808 is the middle of the block from 800 to 815, and the rectangle around it keeps other
        // blocks of the same colour out of the count.
        Assert.Equal(16 * 16, picture.Count(color => color == picture[808, 808], new Rect(790, 790, 40, 40)));
    }

    [Theory]
    [InlineData("Twirl", "angle=90 time=2", "angle:90 time:")]
    [InlineData("Blur", "angle=90", "angle:")]
    [InlineData("Twirl", "angle", "")]
    [InlineData("Twirl", "size=1 angle=steep", "size:")]
    [InlineData("Whirl", "angle=90", "")]
    public void Effect_arguments_give_values_only_where_the_kind_allows_them(string kind, string arguments, string expected)
    {
        // A key the kind does not take is kept without a value, as "time" is for Twirl. A word
        // without "=", a value that is no number and an unknown kind yield no entry.
        var values = new AvgImageEffectParam(kind, arguments).HashObjects;

        Assert.Equal(expected, string.Join(' ', values.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    [Fact]
    public void A_parameter_holder_survives_its_save_form()
    {
        Play("Text=Holder");
        var (saved, loaded) = (story.Root.AddComponent<Blur>(), story.Root.AddComponent<Blur>());
        (saved.Strength, saved.blurType, saved.Enabled) = (0.25f, BlurType.SgxGauss, false);
        var stream = new MemoryStream();

        saved.Write(new BinaryWriter(stream));
        // Writing leaves the stream at its end, so it has to be rewound or Read would find
        // nothing.
        stream.Position = 0;
        loaded.Read(new BinaryReader(stream));

        Assert.Equal((0.25f, BlurType.SgxGauss, false), (loaded.Strength, loaded.blurType, loaded.Enabled));
    }

    /// <summary>Whether every one of a grid of points over the screen is black.</summary>
    private static bool IsBlack(Picture picture) =>
        Enumerable.Range(0, 16 * 9).All(point => Picture.Distance(picture[40 + point % 16 * 80, 40 + point / 16 * 80], Color.Black) < 0.05f);

    /// <summary>
    /// A missing value reads as 0, so a check for 0 cannot tell it from a stored one; tests that
    /// care ask HasFeature.
    /// </summary>
    private float Strength(string feature) => registry.TryGetFloat(feature, "_Strength", out float value) ? value : 0;

    private void Play(string rows)
    {
        // The background row takes no time and gives each story a graphic called BG, which the
        // tween and animation tests address.
        story = new TestStory($"Bg | room | Arg6=0\n{rows}\n{Tables}");
        ScreenRenderFeatureMgr.Instance = registry;
        story.Assets["room"] = TestPatterns.Landscape(1280, 720);
        story.Assets["ramp"] = TestPatterns.Ramp();
        story.Start();
    }
}
