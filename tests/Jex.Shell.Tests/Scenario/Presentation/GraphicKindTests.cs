/*
 * Draws each kind of stage graphic and checks the result by pixel colour: sprite and model
 * templates, custom parts, render textures, captures, video and a view outside the stage. Most
 * tests write a scenario and its texture rows, start a TestStage, move on from one WaitCustom to
 * the next and compare points measured from the centre of the picture. Templates and assets must
 * be registered before the stage starts, since the rows refer to them by name.
 */
namespace Jex.Shell.Tests;

public sealed class GraphicKindTests
{
    [Fact]
    public void A_sprite_template_draws_in_its_layers_order_fades_and_is_replaced_by_the_next()
    {
        using var stage = new TestStage("""
            | Ann | calm
            Sprite | thing | wide
            WaitCustom
            Sprite | thing | tall
            WaitCustom
            SpriteOff | Arg6=1
            """, "wide | Sprite | wide.prefab | 2DPrefab\ntall | Sprite | tall.prefab | 2DPrefab");
        stage.World.Folder.Write("white.png", TestStage.Paint(100, 100, _ => Color.White).EncodePng());
        // Scaled by 3, the 100-pixel square reaches 150 from the centre along one axis and 50
        // along the other. The points at 140 therefore tell the wide template from the tall one.
        stage.AddTemplate("wide", "{ scale: [3, 1, 1], components: [{ SpriteRenderer: { sprite: ./white.png } }] }");
        stage.AddTemplate("tall", "{ scale: [1, 3, 1], components: [{ SpriteRenderer: { sprite: ./white.png } }] }");
        stage.Start();
        stage.Expect(0, 0, Color.White);
        stage.Expect(140, 0, Color.White);

        stage.Next();
        stage.Expect(140, 0, Color.Black);
        var completed = false;
        // A sprite template cannot do a rule fade, so it logs an error and calls the completion at
        // once; a caller waiting on the fade would otherwise never go on.
        stage["thing"].RuleFadeIn(stage.Story.Engine, new AdvTransitionArgs("any", 0.2f, 1), () => completed = true);
        Assert.True(completed);
        Assert.EndsWith(" is not support RuleFadeIn", Assert.Single(stage.World.Errors));

        stage.Next();
        // Half of the one-second fade mixes white evenly with the black behind, giving grey.
        stage.Pass(0.5f);
        stage.Expect(0, 140, Color.Gray);
    }

    [Fact]
    public void A_model_takes_colours_but_no_alpha_and_a_name_can_pass_to_another_kind()
    {
        using var stage = new TestStage(
            "Bg | blue\nSprite | thing | cube\nWaitCustom\nSprite | thing | dot", "cube | Sprite | cube.prefab | 3D");
        stage.AddTemplate("cube", "components: [{ MeshRenderer: { shape: Cube } }]");

        stage.Start()["thing"].EffectColor.TweenColor = new Color(1, 0, 0, 0.1f);
        // With an alpha of 0.1 in force the blue background would show through; no blue here means
        // that the model ignores it.
        stage.Expect(0, 0, new Color(0.75f, 0, 0));

        stage.Next();
        stage.Pass(1);
        // The name now belongs to an ordinary picture, and the cube drawn under it before must be
        // gone.
        stage.Expect(0, 0, Color.Green);
    }

    [Fact]
    public void A_template_takes_its_motion_from_the_row_and_is_saved_in_the_middle_of_it()
    {
        using var story = new TestStory("""
            | Doll | {motion:walk,mood:any} | Arg6=0
            WaitCustom
            # Character
            CharacterName | FileName | FileType
            Doll | doll.prefab | 3D
            """);
        story.World.Folder.Write("doll.states", """
            states:
              - name: idle
              - { name: walk, curves: [{ component: Transform, property: localPosition.x, keys: [[0, 0], [4, 4]] }] }
            """);
        story.World.Folder.Write("doll.prefab", "components: [{ StateAnimator: { graph: ./doll.states } }]");
        story.Assets["doll"] = story.World.Files.Load<Template>("doll");
        story.Start();
        story.World.StepSeconds(1);
        var characters = story.Engine.GraphicManager.CharacterManager;

        var saved = BinaryUtil.BinaryWrite(characters.Write);
        // Clearing first makes the read build the character anew, so nothing left from before the
        // save can make the test pass.
        characters.Clear();
        BinaryUtil.BinaryRead(saved, characters.Read);
        story.World.StepSeconds(1);

        var doll = characters.DefaultLayer!.DefaultObject!.GetComponentInChildren<StateAnimator>()!;
        // The walk covers 4 units in 4 seconds. One second before the save and one after make 2; a
        // motion started over would stand at 1.
        Assert.InRange(doll.Transform.LocalPosition.X, 1.9f, 2.1f);
        Assert.Empty(story.World.Errors);
    }

    [Theory]
    [InlineData("Custom")]
    [InlineData("Custom2D")]
    public void Custom_kinds_hand_draws_colours_and_commands_to_their_components(string fileType)
    {
        using var stage = new TestStage("Sprite | own | Arg7=hello", $"own | Sprite | own.prefab | {fileType}");
        stage.AddTemplate("own", "{ rect: { size: [20, 20] }, components: [RawImage, CustomPart] }");

        // What a custom part was told is its own, and no save form keeps it.
        stage.Story.ReloadsAtStops = false;
        var part = stage.Start()["own"].GetComponentInChildren<CustomPart>()!;
        // The change reaches the part through OnEffectColorsChange, which copies the multiplied
        // colour to its image; that is what the red pixel proves.
        stage["own"].EffectColor.ScriptColor = Color.Red;

        // The graphic is handed over before the command, so the key is heard first.
        Assert.Equal(["own", "hello"], part.Heard);
        stage.Expect(0, 0, Color.Red);
    }

    [Fact]
    public void A_render_texture_shows_only_its_rectangle_and_cross_fades_as_one_picture()
    {
        using var stage = new TestStage("""
            Bg | blue
            Sprite | cut | red_cut
            Sprite | bad | Arg4=400
            WaitCustom
            Sprite | cut | green_cut | Arg6=1
            WaitCustom
            SpriteOff | cut
            """, """
            red_cut | Sprite | red | | DefaultShader | 600,0,200,100
            green_cut | Sprite | green | | DefaultShader | 600,0,200,100
            bad | Sprite | small_red | | Image | 1,2,3
            """).Start();
        stage.Expect(30, 0, Color.Red);
        stage.Expect(50, 0, Color.Blue);
        stage.Expect(0, 60, Color.Blue);
        // The broken rectangle of three numbers is reported, but the picture is still drawn
        // without one.
        stage.Expect(400, 0, Color.Red);

        stage.Next();
        stage.Pass(0.5f);
        // Halfway through, red and green are mixed evenly and no blue comes through. Two pictures
        // fading separately would let the background show.
        stage.Expect(0, 0, new Color(0.5f, 0.5f, 0));

        stage.Next();
        stage.Pass(1);
        // The drawing space of a render texture must go with its picture, or it would remain in
        // the scene after the fade.
        Assert.Empty(SceneSet.FindAll<AdvRenderTextureSpace>());
        Assert.Equal(["IconRect. Array size is not 4"], stage.World.Headlines());
    }

    [Fact]
    public void Each_capture_keeps_its_own_picture_and_lies_exactly_over_what_it_saw()
    {
        using var stage = new TestStage("""
            Bg | red
            | Bob | Arg3=Left
            WaitCustom
            CaptureImage | first | SpriteCamera | Front
            Bg | green | Arg6=0
            CharacterOff | Arg6=0
            WaitCustom
            Sprite | dot
            CaptureImage | second | SpriteCamera | Front
            """);
        // The stage is 1280 wide, so a screen of 1680 leaves bars of 200 at each side. Together
        // with the zoom and shift below, a capture that mixed up screen and stage measures would
        // land in the wrong place.
        Screen.Resize(1680, 720);
        stage.Start().Story.Engine.CameraManager!.FindCameraRoot("SpriteCamera")!.LetterBoxCamera!.SetZoom2D(2, new(-300, 40));
        var live = stage.World.Screenshot();

        stage.Next();
        // The background is now green and Bob is gone, so only the first capture can still give
        // the earlier picture. The compared area starts at 201 and is 1278 wide, leaving out one
        // column at each edge of the stage.
        Assert.InRange(stage.World.Screenshot().CountDifferences(live, new Rect(201, 0, 1278, 720), tolerance: 0.3f), 0, 10);

        stage.Next();
        stage.Pass(1);
        stage["second"].Clear();
        stage["dot"].Clear();
        // With the second capture and the dot cleared, the first lies on top again. Red here shows
        // that taking the second did not overwrite its picture.
        stage.Expect(600, -80, Color.Red);
    }

    [Fact]
    public void A_video_plays_as_a_picture_at_the_size_of_its_clip()
    {
        using var stage = new TestStage("Sprite | film", "film | Sprite | film.usm.mp4 | Video");
        stage.World.WriteMovie("film.usm", frames: 60, firstNumber: 128);
        stage.Story.Assets["film.usm"] = stage.World.Files.Load<MovieClip>("film.usm");
        var video = (AdvGraphicObjectVideo)stage.Start()["film"].TargetObject!;

        // The clip's numbers start at 128, so waiting for more than 130 makes sure that the video
        // is moving on and not showing its first frame.
        stage.World.PlayUntil(() => TestMovies.NumberOn(video.RenderTexture!) > 130);

        var area = new Rect(576, 344, TestMovies.Width, TestMovies.Height);
        var picture = stage.World.Screenshot();
        // Equal counts for the whole screen and the clip's area mean that nothing bright lies
        // outside it. The next check keeps an empty picture from passing with zero on both sides.
        Assert.Equal(picture.Count(color => color.R > 0.5f), picture.Count(color => color.R > 0.5f, area));
        Assert.True(picture.Count(color => color.R > 0.5f) > 200);
    }

    [Fact]
    public void A_screen_outside_the_stage_shows_a_record_at_its_size()
    {
        using var stage = new TestStage("", "odd | Sprite | odd.prefab | 3D").Start();
        var textures = stage.Story.Engine.DataManager.SettingDataManager.TextureSetting;
        var view = stage.World.Spawn("components: [{ AdvUguiLoadGraphicFile: { sizeSetting: TextureSize } }]")
            .GetComponent<AdvUguiLoadGraphicFile>()!;

        view.LoadFile(textures.LabelToGraphic("red")!.Main!);
        Assert.Same(stage.Story.Assets["red"], view.GraphicComponent!.MainTexture);
        Assert.Equal(new Vector2(1280, 720), view.RectTransform.Size);
        // A 3D record cannot be shown in such a view, so it logs an error. After ClearFile no
        // graphic component may remain, including the one made for the first file.
        view.LoadFile(textures.LabelToGraphic("odd")!.Main!);
        view.ClearFile();

        Assert.Null(view.GetComponent<Graphic>());
        Assert.Equal("3D is not support ", stage.World.Errors[^1]);
    }

    /// <summary>
    /// Notes what it is told in order, the graphic's key and then the command's Arg7 cell, and
    /// paints its own image when the effect colour changes. The template of the test names it among
    /// its components.
    /// </summary>
    private sealed class CustomPart : Component, IAdvGraphicObjectCustom, IAdvGraphicObjectCustomCommand
    {
        public List<string> Heard { get; } = [];

        public void ChangeResourceOnDrawSub(AdvGraphicInfo graphic) => Heard.Add(graphic.Key);

        public void OnEffectColorsChange(AdvEffectColor color) => GetComponent<RawImage>()!.Color = color.MulColor;

        public void SetCommandArg(AdvCommand command) => Heard.Add(command.ParseCell<string>(AdvColumnName.Arg7));
    }
}
