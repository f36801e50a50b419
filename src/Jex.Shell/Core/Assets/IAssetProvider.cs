namespace Jex;

/// <summary>Answers with the assets it holds, by key.</summary>
public interface IAssetProvider
{
    T? GetAsset<T>(string k);

    string? GetName();
}

/// <summary>Makes an asset available before it is asked for.</summary>
public interface IAssetPreloader
{
    Task Preload<T>(string k);
}

/// <summary>A provider that can also load what it does not hold yet.</summary>
public interface IAllRoundProvider : IAssetProvider, IAssetPreloader;
