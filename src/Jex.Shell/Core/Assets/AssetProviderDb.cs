/*
 * Keeps providers and preloaders in two separate maps, so one id can have either or both.
 * AddAllRoundProvider puts the same object into both, and the lookups give null for an unknown id.
 */
namespace Jex;

/// <summary>The registry of asset providers and preloaders, by id.</summary>
public class AssetProviderDb
{
    private readonly Dictionary<string, IAssetProvider> _providerMap = [];
    private readonly Dictionary<string, IAssetPreloader> _preloaderMap = [];

    public void AddAllRoundProvider(string id, IAllRoundProvider provider)
    {
        AddProvider(id, provider);
        AddPreloader(id, provider);
    }

    /// <summary>
    /// A second registration under the same id silently replaces the first, here as in
    /// AddPreloader.
    /// </summary>
    public void AddProvider(string id, IAssetProvider provider) => _providerMap[id] = provider;

    /// <summary>Registers the provider under its own name.</summary>
    public void AddProvider2(IAssetProvider provider) => AddProvider(provider.GetName()!, provider);

    public void AddPreloader(string id, IAssetPreloader preloader) => _preloaderMap[id] = preloader;

    public IAssetProvider? GetAssetProvider(string id) => _providerMap.GetValueOrDefault(id);

    public IAssetPreloader? GetAssetPreloader(string id) => _preloaderMap.GetValueOrDefault(id);
}
