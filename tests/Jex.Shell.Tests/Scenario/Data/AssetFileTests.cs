namespace Jex.Shell.Tests;

public sealed class AssetFileTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AssetFileManager table;

    public AssetFileTests() => table = new SceneObject("Files").AddComponent<AssetFileManager>();

    public void Dispose() => world.Dispose();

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
        AssetFile[] files = [Mark("a.png"), Mark("a.png"), Mark("clip.usm"), Mark("rig", "Spine")];
        List<HashSet<string>> asked = [];
        table.LoadObjectFunc = table.LoadSpineFunc = asked.Add;
        table.GetObject = table.GetSpine = _ => Texture.White;

        var batch = table.LoadAssets(CancellationToken.None);
        table.LoadObjSucceed = true;
        world.Step(3);
        Assert.False(table.IsLoadEnd() || files[0].IsLoadEnd);
        table.LoadSpineSucceed = true;
        world.Run(batch);

        Assert.Equal([["a.png", "clip.usm"], ["rig"]], asked);
        Assert.Equal([true, true, true, false], files.Select(file => file.IsLoadEnd));
        Assert.True(table.IsLoadEnd() && files[2].IsUsmVideo && files[3].IsLoadError);
    }

    [Fact]
    public void A_file_that_failed_is_tried_afresh_and_can_fall_back_on_a_stand_in()
    {
        var file = Mark("a.png");
        table.GetObject = _ => new Sprite(Texture.White);
        world.Run(table.LoadAssets(CancellationToken.None));
        Assert.Equal("LoadResource Error_Texture2D : load from a.png", file.LoadErrorMsg);
        Assert.Equal(["Load Failed :a.png", file.LoadErrorMsg], world.Headlines());

        table.GetObject = _ => Texture.White;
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
        var file = (AssetFileBase)Mark("a b.png");
        var user = new SceneObject("User");
        file.AddReferenceComponent(user);
        Assert.Equal(1, file.ReferenceCount);

        user.DestroyNow();

        Assert.Equal(0, file.ReferenceCount);
        Assert.Equal(["[a b.png] contains white space"], world.Warnings);
    }

    [Fact]
    public void The_path_changer_redirects_only_video_graphics()
    {
        world.Spawn("components: [{ AdvVideoLoadPathChanger: { rootPath: Local } }]");

        var textures =
            Tables.Boot(Tables.Grid("Texture", "Label|Type|FileName|FileType", "v|Bg|sea.mp4|Video", "p|Bg|sea.png|Video"));

        Assert.Equal(
            ["Local/sea.mp4", "StoryAssets/Texture/BG/sea.png"],
            textures.TextureSetting.List.Select(item => ((AssetFileVorla)item.Graphic.Main!.File!).LoadPath));
    }

    private AssetFile Mark(string path, string fileType = "")
    {
        var file = AssetFileManager.GetFileCreateIfMissing(fileType, path, null)!;
        table.SaveUseFile(path);
        return file;
    }
}
