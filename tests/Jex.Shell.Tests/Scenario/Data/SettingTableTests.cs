/*
 * Checks how the sheets of a setting book become tables of characters, textures, layers, sounds,
 * animations and the rest. Boot writes the sheets to bytes, parses them and runs BootInit, so a
 * test must change a sheet before that call, and the tables hold only what the bytes carried. Bad
 * rows are mostly logged and passed over, which is why many tests end by comparing the headlines
 * of the errors. The movie sheet and the import of scenarios have steps of their own after the
 * boot.
 */
using static Jex.Shell.Tests.Tables;
using static Vorla.AdvLayerSettingData;

namespace Jex.Shell.Tests;

public sealed class SettingTableTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Character_rows_inherit_names_continue_patterns_and_fall_back_only_for_typed_files()
    {
        // The row "lost" has no name above it to inherit and is an error. A row with neither name
        // nor pattern adds a second picture to Alice. The smile row inherits both name and
        // NameText, but its rectangle has three numbers. The last Alice row repeats a pattern and
        // loses to the first.
        var characters = Boot(Grid("Character",
            "CharacterName|Pattern|NameText|FileName|FileType|IconRect",
            "|lost||x",
            "Alice||Miss A|a/b",
            "|||second.jpg",
            "|smile||c||1,2,3",
            "Alice|smile||again",
            "Rig|idle||rig|Spine")).CharacterSetting;

        // A file without an extension gets .png, and one that has its own keeps it.
        var first = characters.GetCharacterData("Alice", "")!;
        Assert.Equal(
            ["AaResources/a/b.png", "AaResources/second.jpg"], first.Graphic.InfoList.Select(info => info.File!.FileName));
        Assert.Equal("Miss A", characters.GetCharacterData("Alice", "smile")!.NameText);
        Assert.Null(characters.GetCharacterData("Alice", "angry"));
        // Rig has no wave pattern, but its row names a file type, so the idle row answers; Alice
        // without a type gives null for angry. The typed path also stays bare, with no folder or
        // extension added.
        var rig = characters.GetCharacterData("Rig", "wave")!.Graphic.Main!.File!;
        Assert.Equal(("rig", AssetFileType.Spine), (rig.FileName, rig.FileType));
        Assert.Equal(
            ["Not Found Chacter Name", "IconRect. Array size is not 4", "Alice,smile  is already contains"], world.Headlines());
    }

    [Fact]
    public void Names_are_written_back_only_to_columns_that_exist()
    {
        // The row has two cells under three headers. It is lengthened to take the name, whereas
        // without a NameText column the row stays as it was and nothing is logged.
        var padded = Boot(Grid("Character", "FileName|CharacterName|NameText", "a|Alice")).CharacterSetting.List[0];
        var bare = Boot(Grid("Character", "FileName|CharacterName", "a|Alice")).CharacterSetting.List[0];

        Assert.Equal(["a", "Alice", "Alice"], padded.RowData!.Data.Strings);
        Assert.Equal(["a", "Alice"], bare.RowData!.Strings);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Textures_take_the_folder_of_their_type_and_events_form_the_gallery()
    {
        var textures = Boot(Grid("Texture",
            "Label|Type|FileName|Thumbnail|CgCategolly|Pivot|Scale",
            "room|Bg|room|||Bottom|2",
            "star|Sprite|star|||x=0.25 y=1|y=3",
            "e1|Event|e1|t1|Spring",
            "e2|Event|e2|t1|Spring",
            "e3|Event|e3|t2|Autumn")).TextureSetting;

        var (room, star) = (textures.LabelToGraphic("room")!.Main!, textures.LabelToGraphic("star")!.Main!);
        // Backgrounds default to .jpg and sprites to .png. A single scale number fills the axes,
        // while y=3 changes one and leaves the others at 1.
        Assert.Equal(("StoryAssets/Texture/BG/room.jpg", new(0.5f, 0), new(2)), (room.File!.FileName, room.Pivot, room.Scale));
        Assert.Equal(
            ("StoryAssets/Texture/Sprite/star.png", new(0.25f, 1), new(1, 3, 1)), (star.File!.FileName, star.Pivot, star.Scale));
        // Only the Event rows enter the gallery, one entry for each thumbnail: t1 holds two
        // pictures and t2 one.
        Assert.Equal([2, 1], textures.CreateCgGalleryList(null).Select(entry => entry.DataList.Count));
        Assert.Single(textures.CreateCgGalleryList(null, "Autumn"));
        Assert.Equal(["Spring", "Autumn"], textures.CreateCgGalleryCategoryList());
        Assert.Null(textures.LabelToGraphic("cellar"));
        Assert.Equal(["Not contains cellar in Texture sheet"], world.Errors);
    }

    [Fact]
    public void Every_stage_gets_four_default_layers_with_or_without_a_sheet()
    {
        var layers = Boot(Grid("Layer",
            "LayerName|Type|Order|BorderLeft|BorderRight|Width",
            "Chara|Character|200|100|40",
            "Edge|Character|1||40|200",
            "Placed|Dummy")).LayerSetting;

        // The sheet has a Character layer, so only the other three defaults are added. Without a
        // sheet all four are.
        Assert.Equal(
            ["Chara", "Edge", "Placed", "Bg Default", "CriMovies Default", "Sprite Default"], layers.List.Select(l => l.Name));
        var chara = layers.FindDefaultLayer(LayerType.Character)!;
        // The first layer of a type is its default, so Chara wins over Edge. Order 200 gives a Z
        // of -2, and the borders leave a width of 1280 - 100 - 40 = 1140.
        Assert.Equal(("Chara", -2f, (60f, 1140f)), (chara.Name, chara.Z, chara.Horizontal.Resolve(1280)));
        // A right border and a width fix the place: half the screen, 640, less 40 and half of 200,
        // gives 500.
        Assert.Equal((500f, 200f), layers.FindData("Edge")!.Horizontal.Resolve(1280));
        // A Dummy layer also answers for Bg, but a Character layer does not.
        Assert.True(layers.Contains("Placed", LayerType.Bg) && !layers.Contains("Edge", LayerType.Bg));
        Assert.Equal(4, Boot().LayerSetting.List.Count(layer => layer.IsDefault));
    }

    [Fact]
    public void Records_link_to_blink_and_lip_rows_whichever_sheet_comes_first()
    {
        // The Character sheet comes first, so its labels can be linked only once the later sheets
        // are read. The star before a label in those sheets is not part of the key.
        var settings = Boot(
            Grid("Character", "CharacterName|FileName|EyeBlink|LipSynch|Animation", "Alice|a|blink|talk|gone"),
            Grid("EyeBlink", "Label|Name0|Duration0|||||", "*blink|*_half|0.1|*(shut)|0.2|open|0|"),
            Grid("LipSynch", "Label|ScaleVoiceVolume", "*talk|1.5"));

        var record = settings.CharacterSetting.List[0].Graphic.Main!;
        var frames = record.EyeBlinkData!.AnimationData.DataList;
        // The star takes the whole current name, giving eye(a)_half. Before a bracket it takes
        // only the part in front, so eye(a) becomes eye(shut).
        Assert.Equal(["eye(a)_half", "eye(shut)", "open"], frames.Select(frame => frame.ComvertName("eye(a)")));
        Assert.Equal(["_half", "*(shut)", "open"], frames.Select(frame => frame.ComvertNameSimple()));
        Assert.Equal((LipSynchType.TextAndVoice, 1.5f), (record.LipSynchData!.Type, record.LipSynchData.ScaleVoiceVolume));
        Assert.Equal(["Animation [ gone ] is not found"], world.Headlines());
    }

    [Fact]
    public void An_animation_sheet_makes_clips_that_move_and_fade_an_object()
    {
        var animations = Boot(Grid("Moves[]",
            "*Jump|Loop", "Time|0|0.5|1|", "Y|0|30|0", "Alpha|1|0|1", "Texture|a||b",
            "Ghost.size|1", "Transform.localScale.x|1|3",
            "*Broken", "Time|soon")).AnimationSetting;
        var target = new SceneObject("Target");
        var color = target.AddComponent<AdvEffectColor>();
        var clip = animations.Find("Jump")!.Clip;

        var player = target.AddComponent<ClipPlayer>();
        player.Add(clip);
        player.Play("Jump");
        // Six steps of 0.25 make 1.5 seconds. The clip lasts 1 second and loops, so it stands at
        // 0.5, where Y is 30, alpha 0 and the scale 3.
        world.Step(6, seconds: 0.25f);

        Assert.Equal((30, 3, 0), (target.Transform.LocalPosition.Y, target.Transform.LocalScale.X, color.MulColor.A));
        // The blank cell at 0.5 makes no event.
        Assert.Equal([new(0, "ChangePattern", "a"), new(1, "ChangePattern", "b")], clip.Events);
        // An unknown class costs only its own row. Just the first two errors are pinned.
        Assert.Equal(["Ghostis not class name", "TimeTbl pase error"], world.Headlines().Take(2));
    }

    [Fact]
    public void A_looping_clip_of_next_to_no_length_lets_the_frame_end()
    {
        var clip = Boot(Grid("Animation", "*Flash|Loop", "Time|0|1e-30", "X|0|1", "Texture|a|b")).AnimationSetting.Find("Flash")!;
        var player = new SceneObject("Target").AddComponent<ClipPlayer>();
        player.Add(clip.Clip);
        player.Play("Flash");

        // A frame is vastly longer than the clip, so going round loop by loop would never catch
        // up. The test needs Step to return at all; where the clip then stands is left open within
        // its range.
        world.Step(2);

        Assert.InRange(player.Transform.LocalPosition.X, 0, 1);
    }

    [Fact]
    public void A_render_rectangle_too_large_for_a_texture_is_logged_and_the_picture_is_drawn_directly()
    {
        var textures = Boot(Grid("Texture", "Label|Type|FileName|RenderTexture|RenderRect", "a|Bg|a|Image|0,0,65536,720"));

        // The record survives with its render texture switched off, so only that setting is lost.
        Assert.False(textures.TextureSetting.List[0].Graphic.Main!.RenderTextureSetting.EnableRenderTexture);
        Assert.Equal(["StringGridRowPraseColumnName"], world.Headlines());
    }

    [Fact]
    public void An_animation_row_without_cells_is_logged_and_passed_over()
    {
        var sheet = Grid("Animation", "*Jump", "Time|0", "X|1", "Y|1");
        // Index 2 is the X row. It is emptied in the message before the boot, which reads its
        // bytes, and the clip must still be made.
        sheet.Data.AvgStringGridRow[2].Strings.Clear();

        Assert.NotNull(Boot(sheet).AnimationSetting.Find("Jump"));
        Assert.Equal(["is not class name"], world.Headlines());
    }

    [Fact]
    public void Sounds_aliases_and_gallery_scenes_are_found_by_key_and_mark_their_rows()
    {
        var settings = Boot(
            Grid("Sound", "Label|Type|FileName|Title|Volume", "theme|Bgm|t.ogg|Theme", "hit|Se|h.wav||0.5", "theme|Se|other"),
            Grid("Alias", "Arg1|Arg2|Note", "a|b|c", "d|e"),
            Grid("SceneGallery", "ScenarioLabel|Title|Thumbnail|Categolly", "*A|One|a|Day", "*B|Two|b", "*C|Three|c|Day"));
        var (sounds, scenes) = (settings.SoundSetting, settings.SceneGallerySetting);

        // The first of the two theme rows wins, and an unknown label comes back as it is. These
        // look-ups also mark the row as used, so they must run before the next check.
        Assert.Equal(["t.ogg", "none"], ((string[])["theme", "none"]).Select(label => sounds.LabelToFilePath(label, default)));
        // An empty volume counts as 1. Nobody has asked for hit, so its row is unmarked.
        Assert.Equal([(1f, true), (0.5f, false)], sounds.List.Select(sound => (sound.Volume, sound.RowData!.UseRow)));
        // Only a sound with a title enters the sound room.
        Assert.Same(sounds.FindRowData("theme"), Assert.Single(sounds.GetSoundRoomList()).RowData);
        // The values come from the second and third columns, and a missing cell gives an empty
        // string.
        Assert.Equal([("b", "c"), ("e", "")], settings.AliasSetting.List.Select(alias => (alias.Value1, alias.Value2)));
        // Scene B has no category and adds none, and Day is listed once although two scenes share
        // it.
        Assert.Equal(["Day"], scenes.CreateCategoryList());
        Assert.Equal(
            [("A", "One", "StoryAssets/Texture/Thumbnail/a.jpg"), ("C", "Three", "StoryAssets/Texture/Thumbnail/c.jpg")],
            scenes.CreateGalleryDataList("Day").Select(item => (item.ScenarioLabel, item.LocalizedTitle, item.ThumbnailPath)));
        Assert.Equal(["theme  is already contains"], world.Headlines());
    }

    [Fact]
    public void The_boot_leaves_the_movie_sheet_to_the_game_logic()
    {
        var sheet = Grid("CriMovies", "Label|FileName", "intro|intro.usm");
        var settings = Boot(sheet);
        Assert.Null(settings.CriMoviesSetting.LabelToGraphic("intro"));

        // The boot left this table empty, so the first look-up fails and is logged. Parsing the
        // same sheet into the table found by its name fills it.
        AdvSheetParser.FindSettingData(settings, sheet.SheetName)!.ParseGrid(sheet);

        Assert.Equal("intro.usm", settings.CriMoviesSetting.LabelToGraphic("intro")!.Main!.FileName);
        Assert.Equal(["Not contains intro in CriMovies sheet"], world.Headlines());
    }

    /// <summary>
    /// A different motion starts whatever the type. The same one is left running for Loop and
    /// NoReplay but starts again for PingPong.
    /// </summary>
    [Theory]
    [InlineData("wave", MotionPlayType.Loop, true)]
    [InlineData("idle", MotionPlayType.Loop, false)]
    [InlineData("idle", MotionPlayType.NoReplay, false)]
    [InlineData("idle", MotionPlayType.PingPong, true)]
    public void The_motion_in_play_starts_again_unless_it_loops_or_forbids_it(string next, MotionPlayType type, bool replays) =>
        Assert.Equal(replays, MotionPlayTypeUtil.CheckReplayMotion("idle", next, type));

    [Fact]
    public void A_sheet_with_a_disabled_name_stops_the_whole_boot()
    {
        var settings = Boot(Grid("Sound", "Label|Type|FileName", "hit|Se|hit"), Grid("Boot", "A"));

        // The good sheet stands before the bad one and is still not loaded, so one bad name costs
        // every sheet.
        Assert.Empty(settings.SoundSetting.List);
        Assert.Equal(["Boot is invalid name"], world.Errors);
    }

    [Fact]
    public void The_import_leaves_out_setting_and_macro_sheets_and_the_first_scenario_of_a_name_wins()
    {
        var book = new AvgData();
        // The view is made while the book is empty and must see the grids added afterwards, and
        // later their removal.
        var view = new VorlaAvgStoryData(book);
        foreach (var name in (string[])["Main", "Macro1", "Character", "A{}B", "{}", "Main"])
            book.AddGridData(Grid(name, "Command"));
        book.MakeImportData(Boot(), new AdvMacroManager());

        var scenarios = new Dictionary<string, AdvScenarioData>();
        new TovinAvgChapterData().ImportUseBooks(scenarios, [view]);

        // Macro1 and Character are not scenarios, and A{}B is left out while a plain {} stays. The
        // second Main is logged and dropped.
        Assert.Equal(["Main", "{}"], scenarios.Keys);
        Assert.Same(book.ImportGridList[0], scenarios["Main"].DataGrid);
        Assert.Equal(["Main is already contains"], world.Errors);
        book.Clear();
        // Clearing asks for a new import and empties both the view's list and the sheets in the
        // message.
        Assert.True(book.Reimport && view.ImportGridList.Count == 0 && book.Data.AvgImportScenarioSheet.Count == 0);
    }
}
