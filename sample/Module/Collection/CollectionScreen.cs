namespace Jex.Hotfix;

/// <summary>What the observatory keeps: its ledger, its cabinet, the rota of the night watch and a star chart.</summary>
internal sealed class CollectionScreen : GameScreen
{
    protected override async Task RunAsync()
    {
        var providers = new AssetProviderDb();
        providers.AddAllRoundProvider("art", Assets);
        Cabinet.Instance.AnnounceNews();

        var root = await ShowAsync("Collection/Collection.prefab");
        root.GetComponent<CollectionTabs>()!.Open(providers);
        await WaitForBackAsync();
    }
}
