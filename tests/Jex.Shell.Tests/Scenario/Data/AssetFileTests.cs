/*
 * Checks how the table of asset files turns a path into a record, loads records in batches through
 * loader delegates, and keeps or empties them on unload. Each test gets its own world and table,
 * and the static calls on AssetFileManager are expected to reach that table. Mark makes or finds a
 * record and notes its path for the next batch. LoadAssets then takes the noted paths, asks the
 * loaders for them and fills the records, while LoadChangeAssets reloads given records at once.
 * Hooks, switches and loader delegates therefore have to be set before the call that consults
 * them.
 */
namespace Jex.Shell.Tests;

public sealed class AssetFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// component is added.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly AssetFileManager table;

    public AssetFileTests() => table = new SceneObject("Files").AddComponent<AssetFileManager>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Case does not matter, as .OGG shows. A .vorla ending is looked through: c1.txt.vorla counts
    /// as .txt. Without an extension, or with .asset, the type stays AnyObject.
    /// </summary>
    [Theory]
    [InlineData("bg/forest.png", AssetFileType.Texture)]
    [InlineData("bgm/theme.OGG", AssetFileType.Sound)]
    [InlineData("story/c1.txt.vorla", AssetFileType.Text)]
    [InlineData("ui/panel.asset", AssetFileType.AnyObject)]
    [InlineData("chara/hero", AssetFileType.AnyObject)]
    public void The_extension_gives_the_type(string path, AssetFileType type) => Assert.Equal(type, Mark(path).FileType);

    [Fact]
    public void A_batch_hands_each_loader_its_set_once_and_waits_for_both()
    {
        // The repeated a.png must reach the loader once. The video goes to the object loader, and
        // only the file marked as Spine goes to the other.
        AssetFile[] files = [Mark("a.png"), Mark("a.png"), Mark("clip.usm"), Mark("rig", "Spine")];
        List<HashSet<string>> asked = [];
        // Both delegates append to one list, so it also records the order of the calls: objects
        // first, then Spine.
        table.LoadObjectFunc = table.LoadSpineFunc = asked.Add;
        // A texture answers every path. It suits the first three files but not the Spine one,
        // which therefore ends in an error.
        table.GetObject = table.GetSpine = _ => Texture.White;

        var batch = table.LoadAssets(CancellationToken.None);
        // One of two flags is raised, so after three frames neither the table nor a file whose own
        // loader has finished may report its end.
        table.LoadObjSucceed = true;
        world.Step(3);
        Assert.False(table.IsLoadEnd() || files[0].IsLoadEnd);
        table.LoadSpineSucceed = true;
        world.Run(batch);

        Assert.Equal([["a.png", "clip.usm"], ["rig"]], asked);
        Assert.Equal([true, true, true, false], files.Select(file => file.IsLoadEnd));
        // A failed file does not hold up the table: its batch counts as ended although files[3]
        // carries an error.
        Assert.True(table.IsLoadEnd() && files[2].IsUsmVideo && files[3].IsLoadError);
    }

    [Fact]
    public void A_file_that_failed_is_tried_afresh_and_can_fall_back_on_a_stand_in()
    {
        var file = Mark("a.png");
        // The loader does answer, but with a sprite where a .png needs a texture, and the wrong
        // type counts as a failure.
        table.GetObject = _ => new Sprite(Texture.White);
        world.Run(table.LoadAssets(CancellationToken.None));
        Assert.Equal("LoadResource Error_Texture2D : load from a.png", file.LoadErrorMsg);
        Assert.Equal(["Load Failed :a.png", file.LoadErrorMsg], world.Headlines());

        table.GetObject = _ => Texture.White;
        // Nothing steps the world here, so the reload must be complete when the call returns, with
        // the earlier error cleared.
        table.LoadChangeAssets([file]);
        Assert.Equal((Texture.White, false), (file.Texture, file.IsLoadError));

        table.GetObject = null;
        (table.DummyFiles.isEnable, table.DummyFiles.outputErrorLog, table.DummyFiles.texture) =
            (true, false, Texture.Transparent);
        table.LoadChangeAssets([file]);
        Assert.Equal((Texture.Transparent, true, 2), (file.Texture, file.IsLoadEnd, world.Errors.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_legacy_switch_makes_ogg_and_mp3_one_file(bool isOn)
    {
        table.LoadLegacySoundExt = isOn;

        Assert.Equal(isOn, Mark("se/hit.ogg") == Mark("se/hit.mp3"));
    }

    [Fact]
    public void A_user_counts_until_its_object_is_destroyed()
    {
        // The blank in the path is there for the warning checked at the end; it does not stop the
        // record from being made.
        var file = (AssetFileBase)Mark("a b.png");
        var user = new SceneObject("User");
        file.AddReferenceComponent(user);
        Assert.Equal(1, file.ReferenceCount);

        // No call gives the reference back; destroying the object alone must lower the count.
        user.DestroyNow();

        Assert.Equal(0, file.ReferenceCount);
        Assert.Equal(["[a b.png] contains white space"], world.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_path_changer_redirects_only_video_graphics_beside_a_finder_of_the_game(bool gameFinds)
    {
        world.Spawn("components: [{ AdvVideoLoadPathChanger: { rootPath: Local } }]");
        var game = new GameHooks();
        // The hooks are assigned with '=' after the path changer was spawned, so they would
        // replace a handler it had put there. The redirection has to survive that.
        if (gameFinds)
            game.AssignEvery(table.CustomLoadManager);

        // Both rows say Video, yet only the .mp4 moves to Local: the FileType column alone is not
        // enough.
        var textures =
            Tables.Boot(Tables.Grid("Texture", "Label|Type|FileName|FileType", "v|Bg|sea.mp4|Video", "p|Bg|sea.png|Video"));

        Assert.Equal(
            ["Local/sea.mp4", "StoryAssets/Texture/BG/sea.png"],
            textures.TextureSetting.List.Select(item => ((AssetFileVorla)item.Graphic.Main!.File!).LoadPath));
        // One call for each row. The parentheses are empty because GameHooks notes only bool,
        // string, int and float arguments.
        Assert.Equal(gameFinds ? ["OnFindAsset()", "OnFindAsset()"] : [], game.Heard);
    }

    [Fact]
    public void A_sound_is_found_by_its_path_else_by_the_label_of_its_row()
    {
        Tables.Boot(Tables.Grid("Sound", "Label|Type|FileName", "hit|Se|a.wav", "miss|Se|b.wav"));

        Assert.Equal("a.wav", table.FindFromSoundKey("a.wav", "miss")!.FileName);
        Assert.Equal("b.wav", table.FindFromSoundKey("c.wav", "miss")!.FileName);
        // An empty label gives null even though a.wav would match by path, so the label is
        // required in either case.
        Assert.Null(table.FindFromSoundKey("a.wav", ""));
    }

    [Fact]
    public void Paths_follow_the_rules_for_sounds_extensions_and_streaming_files()
    {
        var settings = new AdvSettingDataManager();
        settings.BootInit("Root", null, legacyAutoChangeSoundExt: true);

        Assert.Equal("Root/StoryAssets/Sound/Voice/ja/a.mp3", settings.BootSetting.VoiceDirInfo.FileNameToPath("a.OGG", "/ja"));
        // Only the last extension is cut, and a name that consists of nothing but an extension
        // stays whole.
        Assert.Equal(["a/b.c", ".d"], ((string[])["a/b.c.d", ".d"]).Select(FilePathUtil.GetPathWithoutExtension));
        Assert.Equal(Path.Combine(App.StreamingPath, "a.txt"), new Uri(FilePathUtil.ToStreamingAssetsPath("a.txt")).LocalPath);
        // A path that already has a scheme comes back unchanged.
        Assert.Equal("jar://a", FilePathUtil.AddFileProtocol("jar://a"));
    }

    [Fact]
    public void Item_frames_and_backgrounds_are_read_from_a_file()
    {
        world.Folder.Write("Items.asset", "{ kuang: [builtin:UI/frame.png], bg: [builtin:UI/cell.png, builtin:UI/panel.png] }");

        var items = world.Files.Load<ItemResource>("Items.asset");

        Assert.Equal(["frame", "cell", "panel"], items.Kuang.Concat(items.Bg).Select(sprite => sprite.Name));
    }

    [Fact]
    public void An_object_of_the_scene_stands_for_the_file_of_its_name_without_a_look_up()
    {
        var logo = new Texture(1, 1) { Name = "logo" };
        var placed = table.StaticAssetManager;
        placed.Assets.Add(new StaticAsset { asset = logo });
        // The hook must be in place before Mark, since the look-up happens when the record is
        // made. The match is by bare name: ui/logo.asset finds the object called logo.
        AssetFileManager.GetCustomLoadManager()!.OnFindAsset = (manager, info, row, ref file) =>
            file = placed.FindAssetFile(manager, info, row);
        AssetFile[] files = [Mark("ui/logo.asset"), Mark("ui/other.png")];

        world.Run(table.LoadAssets(CancellationToken.None));

        // The type comes from the placed object, as .asset alone would give AnyObject. With no
        // loader set, the other file fails.
        Assert.Equal((AssetFileType.Texture, logo, true), (files[0].FileType, files[0].Texture, files[0].IsLoadEnd));
        Assert.True(placed.Contains(logo) && files[1].IsLoadError);
    }

    [Fact]
    public void Records_kept_for_the_next_story_hold_nothing_of_the_last_but_stand_ins_and_the_scenes_objects()
    {
        var logo = new Texture(1, 1) { Name = "logo" };
        table.StaticAssetManager.Assets.Add(new StaticAsset { asset = logo });
        AssetFileManager.GetCustomLoadManager()!.OnFindAsset = (manager, info, row, ref file) =>
            file = table.StaticAssetManager.FindAssetFile(manager, info, row);
        AssetFile[] files = [Mark("a.png"), Mark("clip.usm"), Mark("lost.png"), Mark("ui/logo.asset")];
        var loaded = new Dictionary<string, Entity> { ["a.png"] = new Texture(2, 2) };
        table.GetObject = path => loaded.GetValueOrDefault(path);
        (table.DummyFiles.isEnable, table.DummyFiles.outputErrorLog, table.DummyFiles.texture) = (true, false, Texture.Transparent);
        world.Run(table.LoadAssets(CancellationToken.None));
        Assert.All(files, file => Assert.True(file.IsLoadEnd));

        // With this switch off, unloading empties the records but keeps them in the table, so the
        // references held here stay the current ones.
        table.ClearFileInfo = false;
        table.UnLoadAllFile();

        Assert.Equal(files, files.Select(file => table.GetAssetFile(file.FileName)));
        Assert.Equal([false, false, true, true], files.Select(file => file.IsLoadEnd));
        Assert.Equal((null, false), (files[0].Texture, files[1].IsUsmVideo));
        Assert.Equal((Texture.Transparent, logo), (files[2].Texture, files[3].Texture));

        // The next story's batch takes what its own loader gives.
        var again = new Texture(2, 2);
        // A different texture under the same path tells a real reload from a leftover of the first
        // batch.
        loaded["a.png"] = again;
        table.SaveUseFile("a.png");
        world.Run(table.LoadAssets(CancellationToken.None));
        Assert.Same(again, files[0].Texture);
    }

    private AssetFile Mark(string path, string fileType = "")
    {
        // The type is given here because SaveUseFile takes only the path.
        var file = AssetFileManager.GetFileCreateIfMissing(fileType, path, null)!;
        table.SaveUseFile(path);
        return file;
    }
}
