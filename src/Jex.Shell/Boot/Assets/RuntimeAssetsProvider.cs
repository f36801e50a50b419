namespace Jex;

/// <summary>Provides the assets of a map that its creator keeps and may go on changing.</summary>
public class RuntimeAssetsProvider<TAsset>(Dictionary<string, TAsset> map) : IAssetProvider
{
    public string? Name;

    public T? GetAsset<T>(string k) => map.GetValueOrDefault(k) is T asset ? asset : default;

    public string? GetName() => Name;
}
