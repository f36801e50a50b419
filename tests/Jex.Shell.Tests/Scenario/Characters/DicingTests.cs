/*
 * Checks pictures assembled from square atlas cells: cross fades, option suffixes, cropped
 * windows, face icons, frame animation and load errors. Most tests play story rows through a
 * TestCast and then read pixels or the pattern name. Others leave the story unstarted and use the
 * cast only for its files and world, spawning the component themselves. Patterns are 100 pixels
 * square and made of four 50 pixel cells, which is where the expected positions come from.
 */
namespace Jex.Shell.Tests;

public class DicingTests
{
    [Theory]
    [InlineData("Middle", -25)]
    [InlineData("Mirror", 425)]
    public void A_pattern_cross_fades_on_its_object_with_nothing_showing_through(string layer, int x)
    {
        using var cast = new TestCast(
            $"Bg | white | Arg6=0\n| Dee | calm | {layer} | Arg6=0\nWaitCustom\n| Dee | glad | Arg6=1").Start();
        var dee = cast["Dee"];
        cast.Expect(x, 0, Color.Red);

        cast.Next();
        cast.World.Step(seconds: 0.5f);
        // Arg6=1 makes the fade last one second, so half a second gives equal parts red and green.
        // White from the background would raise the blue channel above 0.
        cast.Expect(x, 0, new Color(0.5f, 0.5f, 0));

        cast.World.Step(2, seconds: 0.5f);
        cast.Expect(x, 0, Color.Green);
        Assert.Same(dee, cast["Dee"]);
        // The fade component must remove itself when done, while the character's object stays the
        // same one.
        Assert.Null(cast.Part<UguiCrossFadeDicing>("Dee"));
        Assert.Empty(cast.World.Errors.Concat(cast.World.Warnings));
    }

    [Fact]
    public void Options_compose_in_the_order_of_their_tags_and_unknown_names_fall_back()
    {
        using var cast = new TestCast("| Dee | lost").Start();
        var image = cast.Part<DicingImage>("Dee");
        // The row asks for the pattern "nothing", which the atlas lacks, so "calm" is shown and
        // the name is logged.
        Assert.Equal("calm", image.Pattern);

        image.TryChangePatternWithOption("calm", "lip", "_open");
        image.TryChangePatternWithOption("calm", "eye", "_shut");
        // The lip was set before the eye, yet the eye's suffix comes first: the tags fix the
        // order, not the calls.
        Assert.Equal("calm_shut_open", image.Pattern);
        // The atlas has no "glad" with a suffix. The call still succeeds with plain "glad" and
        // logs nothing, as the two errors below show.
        Assert.True(image.TryChangePatternWithOption("glad", "eye", "_shut"));
        image.ChangePattern("other");

        Assert.Equal("glad", image.Pattern);
        Assert.Equal(["nothing is not find in dee", "other is not find in dee"], cast.World.Errors);
    }

    [Fact]
    public void An_offset_window_fills_the_rectangle_and_only_its_drawn_cells_are_hit()
    {
        using var cast = new TestCast("Bg | white | Arg6=0\n| Dee | calm | Arg6=0").Start();
        var image = cast.Part<DicingImage>("Dee");
        image.ChangePattern("calm_open");
        // The window covers x 25 to 75 and y 25 to 100 of the 100 pixel pattern, hence the native
        // size of 50 by 75.
        image.UvRect = new Rect(0.25f, 0.25f, 0.5f, 0.75f);
        image.SetNativeSize();

        Assert.Equal(new Vector2(50, 75), image.RectTransform.Size);
        cast.Expect(-20, 30, Color.Red);
        // Screen point (20, -30) is pattern point (70, 32.5), in the blue lower right cell. (20,
        // 30) falls in the clear cell above it, and (30, -30) is beyond the half width of 25.
        cast.Expect(20, -30, Color.Blue);
        cast.Expect(20, 30, Color.White);
        cast.Expect(30, -30, Color.White);
        Assert.Equal([true, false, false], new Vector2[] { new(20, -30), new(20, 30), new(30, -30) }.Select(image.HitTest));
    }

    [Fact]
    public void The_face_icon_shows_its_part_of_the_speakers_pattern()
    {
        using var cast = new TestCast("| Dee | icon:calm | Text=Hi");
        var icon = cast.World.Spawn("{rect: center, components: [AdvUguiMessageWindowFaceIcon]}");
        icon.GetComponent<AdvUguiMessageWindowFaceIcon>()!.Init();
        cast.Start();

        var image = icon.GetComponentInChildren<DicingImage>()!;
        // The table's IconRect 25,0,50,50 is in pixels; divided by the pattern size of 100 it
        // gives this rectangle.
        Assert.Equal(("calm", new Rect(0.25f, 0, 0.5f, 0.5f)), (image.Pattern, image.UvRect));
    }

    [Theory]
    [InlineData("Default", "1 2 3", true)]
    [InlineData("Default, reverse: true", "3 2 1", true)]
    [InlineData("Loop", "1 2 3 1 2 3 1 2", false)]
    [InlineData("PingPong", "1 2 3 3 2 1 1 2", false)]
    public void A_frame_animation_plays_the_patterns_by_its_wrap_mode(string mode, string frames, bool ends)
    {
        using var cast = new TestCast("");
        var patterns = string.Join(", ", "123".Select(name => TestCast.Pattern($"{name}", "1, 1, 1, 1")));
        cast.Add<DicingTextures>(
            "film.dicing", $"{{cellSize: 50, atlasTextures: [./stripes.png], textureDataList: [{patterns}]}}");
        var settings = $"{{frameRate: 4, wrapMode: {mode}}}";
        var animation = cast.World
            .Spawn($"components: [DicingImage: {{dicingData: ./film.dicing}}, DicingAnimation: {settings}]")
            .GetComponent<DicingAnimation>()!;

        var ended = false;
        List<string> shown = [];
        // At 4 frames a second each 0.25 s step moves on one frame. The pattern is read before the
        // step, so the first one counts. Default stops the loop through its callback; Loop and
        // PingPong never end and are cut off after 8 patterns.
        for (animation.Play(() => ended = true); shown.Count < 8 && !ended; cast.World.Step(seconds: 0.25f))
            shown.Add(animation.Dicing.Pattern);

        Assert.Equal((frames, ends), (string.Join(' ', shown), ended));
    }

    [Theory]
    [InlineData("padding: 25", "1, 1, 1, 1", "padding")]
    [InlineData("padding: 0", "1, 1, 1", "\"bad\" has 3 cells")]
    [InlineData("padding: 0", "1, 1, 1, 5", "\"bad\" uses cell 5")]
    public void A_damaged_atlas_fails_its_load_by_name(string setting, string cells, string error)
    {
        using var cast = new TestCast("");
        var pattern = TestCast.Pattern("bad", cells);
        var yaml = $"{{cellSize: 50, {setting}, atlasTextures: [./stripes.png], textureDataList: [{pattern}]}}";

        // Add loads the file before registering it, so the exception comes out of the load. A 100
        // pixel pattern needs 4 cells of 50, and the picture has 5 cells, 0 to 4, which makes 3
        // cells and cell 5 invalid.
        var message = Assert.Throws<AssetException>(() => cast.Add<DicingTextures>("torn.dicing", yaml)).Message;
        Assert.Contains("torn.dicing", message);
        Assert.Contains(error, message);
    }

    [Fact]
    public void A_prebuilt_face_outside_the_stage_changes_pattern_and_speaks_when_told_to()
    {
        using var cast = new TestCast("");
        cast.Story.Boot();
        var face = cast.World.Spawn("""
            components: [JexObjectDicing]
            children: [{name: Image, components: [DicingImage: {dicingData: ./dee.dicing}, EyeBlinkDicing]}]
            """).GetComponent<JexObjectDicing>()!;
        var characters = cast.Story.Engine.DataManager.SettingDataManager.CharacterSetting;
        face.AddGraphicComponentOnInit();
        face.HotfixChangeResourceOnDraw(characters.GetCharacterData("Dee", "glad")!.Graphic.Main!, 0.2f);
        // The second change comes while the first 0.2 s fade has not moved at all, so the fade
        // must cope with being redirected.
        face.HotfixChangeResourceOnDraw(characters.GetCharacterData("Dee", "calm")!.Graphic.Main!, 0.2f);
        Assert.NotNull(face.Dicing.GetComponent<UguiCrossFadeDicing>());
        // Half a second is shorter than the 3 s blink interval, and IsVoice is not set yet, so
        // neither eyes nor mouth may change the pattern.
        Assert.Equal(["calm"], cast.Watch(0.5f, () => face.Dicing.Pattern).Distinct());

        face.IsVoice = true;
        Assert.Contains("calm_open", cast.Watch(0.5f, () => face.Dicing.Pattern));
    }
}
