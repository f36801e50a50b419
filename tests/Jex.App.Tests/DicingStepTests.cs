/*
 * Checks that pictures cut into cells by the dicing step draw exactly like their sources. Dice
 * runs the step on a draft, writes what it made into the test world's folder and loads the atlas
 * from there. ExpectSame then renders a pattern and its uncut source in turn and compares the
 * screenshots. Input that cannot be diced must instead fail with an error that starts with the
 * picture's path.
 */
using Jex.Content;

namespace Jex.App.Tests;

public class DicingStepTests
{
    private const string Suzu = "Pictures/Characters/Suzu.dicing";

    [Fact]
    public void Every_diced_pattern_of_the_sample_equals_its_source_and_shares_cells_with_the_others()
    {
        using var world = new TestWorld();
        world.UseGraphics();
        using var sources = new FolderSource(Repository.SampleContent);
        var atlas = Dice(world, Repository.SampleContent, Suzu);

        foreach (var pattern in atlas.GetPattenNameList())
            ExpectSame(world, atlas, pattern, sources.Load<Texture>($"{Suzu}/{pattern}.webp"), scale: 1);
        // At 1.37 the pixels of the picture no longer match those of the screen, so a seam between
        // cells would show.
        ExpectSame(world, atlas, "smile", sources.Load<Texture>($"{Suzu}/smile.webp"), scale: 1.37f);
        // The limit is the area of two 640 by 720 pictures, 921,600 pixels, which the patterns can
        // only stay under by sharing cells.
        Assert.True(atlas.GetTexture("Suzu.cells0") is { } cells && cells.Width * cells.Height < 2 * 640 * 720);
    }

    [Fact]
    public void Patterns_that_outgrow_one_texture_go_on_in_the_next()
    {
        using var world = new TestWorld();
        world.UseGraphics();
        using var game = new TempFolder();
        // Noise leaves practically no equal cells to share, so two such pictures fill more than
        // one texture; the fixed seeds keep each run the same.
        Texture[] pictures = [Noise(1), Noise(2)];
        game.Write("Big.dicing/a.png", pictures[0].EncodePng());
        game.Write("Big.dicing/more/b.png", pictures[1].EncodePng());

        var atlas = Dice(world, game.Path, "Big.dicing");

        Assert.Equal("Big.cells1", Assert.Single(atlas.GetTextureDataList("more")).AtlasName);
        ExpectSame(world, atlas, "more/b", pictures[1], scale: 1);

        static Texture Noise(int seed)
        {
            var pixels = new byte[1400 * 1400 * 4];
            new Random(seed).NextBytes(pixels);
            // Every fourth byte is alpha; full opacity keeps a difference in colour from being
            // hidden.
            for (var alpha = 3; alpha < pixels.Length; alpha += 4)
                pixels[alpha] = byte.MaxValue;
            var texture = new Texture(1400, 1400);
            texture.SetPixels(pixels);
            return texture;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_of_another_size_or_a_damaged_one_fails_the_publish_by_name(bool isDamaged)
    {
        using var game = new TempFolder();
        game.Write("Cast.dicing/a.png", new Texture(8, 8).EncodePng());
        game.Write("Cast.dicing/b.png", isDamaged ? [1, 2, 3] : new Texture(8, 9).EncodePng());

        var error = Assert.Throws<InvalidDataException>(() => new DicingStep().Apply(new PackageDraft(game.Path)));
        Assert.StartsWith("Cast.dicing/b.png", error.Message);
    }

    private static DicingTextures Dice(TestWorld world, string gameFolder, string location)
    {
        var draft = new PackageDraft(gameFolder);
        new DicingStep().Apply(draft);
        // An empty extension keeps the dot, so "Suzu.dicing" gives the prefix "Suzu.", which
        // matches "Suzu.cells0" too but no name that merely begins with Suzu.
        foreach (var made in draft.Locations.Where(made => made.StartsWith(Path.ChangeExtension(location, ""))))
        {
            using var bytes = (MemoryStream)draft.Open(made);
            world.Folder.Write(made, bytes.ToArray());
        }
        return world.Files.Load<DicingTextures>(location);
    }

    private static void ExpectSame(TestWorld world, DicingTextures atlas, string pattern, Texture source, float scale)
    {
        var uncut = Draw<RawImage>(image => image.Texture = source);
        var diced = Draw<DicingImage>(image =>
        {
            image.DicingData = atlas;
            image.ChangePattern(pattern);
        });
        var middle = new Rect(320, 0, 640, 720);
        // Two blank screenshots would also be equal, so the source must be seen to have drawn
        // something.
        Assert.NotEqual(Color.Black, uncut[middle.Center]);
        Assert.Equal(0, diced.CountDifferences(uncut, middle, tolerance: 0.01f));

        Picture Draw<T>(Action<T> fill) where T : Graphic
        {
            var canvas = world.Spawn($"{{rect: stretch, components: [UiCanvas], children: [{{name: Image, scale: {scale}}}]}}");
            var image = canvas.Transform.GetChild(0).SceneObject.AddComponent<T>();
            fill(image);
            image.SetNativeSize();
            var picture = world.Screenshot();
            // The canvas goes at once, or the first image would still be there in the second
            // screenshot.
            canvas.DestroyNow();
            return picture;
        }
    }
}
