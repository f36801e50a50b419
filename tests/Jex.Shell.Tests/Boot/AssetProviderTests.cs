/*
 * Checks that the asset providers look up by name and type and give null otherwise, and that
 * AssetProviderDb keeps providers and preloaders by id. Providers added with AddProvider2 are
 * found under their own Name, those added with AddProvider under the id passed in.
 */
namespace Jex.Shell.Tests;

public sealed class AssetProviderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Providers_give_their_asset_and_nothing_for_another_key_or_type()
    {
        // Two sprites share a name, so the list provider must prefer the later one. It must also
        // pass over the null entry and the destroyed sprite.
        var (older, star, gone) = (Named("star"), Named("star"), Named("gone"));
        gone.Destroy();
        var map = new Dictionary<string, Sprite>();
        var registry = new AssetProviderDb();
        registry.AddProvider2(new RuntimeAssetsProvider<Sprite>(map) { Name = "map" });
        registry.AddProvider2(new RuntimeSpritesProvider([older, null, gone, star]) { Name = "sprites" });
        registry.AddProvider2(new SpriteAtlasProvider(new SpriteAtlas([star]) { Name = "atlas" }));
        // Filled only after registration: the provider has to read the live dictionary, not a
        // copy.
        map["star"] = star;

        Assert.All(["map", "sprites", "atlas"], id =>
        {
            var provider = registry.GetAssetProvider(id)!;
            Assert.Same(star, provider.GetAsset<Sprite>("star"));
            Assert.Null(provider.GetAsset<Texture>("star"));
            Assert.Null(provider.GetAsset<Sprite>("gone"));
        });

        static Sprite Named(string name) => new(Texture.White) { Name = name };
    }

    [Fact]
    public void Replacing_a_provider_keeps_the_preloader_of_that_id()
    {
        var registry = new AssetProviderDb();
        var (loader, sprites) = (new AssetLoader(), new RuntimeSpritesProvider([]));

        // Registers the loader in both roles, so the next call has to replace the provider role
        // alone.
        registry.AddAllRoundProvider("id", loader);
        registry.AddProvider("id", sprites);

        Assert.Same(sprites, registry.GetAssetProvider("id"));
        Assert.Same(loader, registry.GetAssetPreloader("id"));
        Assert.Null(registry.GetAssetProvider("other"));
    }
}
