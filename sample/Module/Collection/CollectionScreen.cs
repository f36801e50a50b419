namespace Jex.Hotfix;

/// <summary>What the observatory keeps: its ledger, its cabinet, the rota of the night watch and a star chart.</summary>
internal sealed class CollectionScreen : GameScreen, IAssetPreloader
{
    /// <summary>Uses the screen's token: a picture still on its way when the player leaves is given up quietly.</summary>
    public Task Preload<T>(string k) =>
        Token.IsCancellationRequested ? Task.FromCanceled(Token) : Assets.LoadAssetAsync<T>(k, Token);

    protected override async Task RunAsync()
    {
        var providers = new AssetProviderDb();
        providers.AddProvider("art", Assets);
        providers.AddPreloader("art", this);
        Cabinet.Instance.AnnounceNews();

        var root = await ShowAsync("Collection/Collection.prefab");
        root.GetComponent<CollectionTabs>()!.Open(providers);
        await WaitForBackAsync();
    }
}
