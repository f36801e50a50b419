using System.Globalization;

namespace Jex;

/// <summary>Loads package assets by location for one owner, and releases exactly those when it is given back.</summary>
public class AssetLoader : IAllRoundProvider
{
    private static readonly LinkedList<AssetLoader> runLoaders = [];
    private static readonly LinkedList<AssetLoader> destroyLoaders = [];
    private static readonly List<AssetLoader> waitRemove = [];
    private static float lastUnloadTime;
    private static AssetLoaderDriver? driver;

    private readonly string? _dockName;
    private readonly List<AssetHandle> handles = new(20);
    private readonly Dictionary<string, Asset> assetMaps = [];
    private bool destroy;

    public AssetLoader()
    {
        EnsureDriver();
        runLoaders.AddLast(this);
    }

    /// <summary>A loader that releases its assets when the owner is destroyed.</summary>
    public AssetLoader(MonoDock dock) : this()
    {
        dock.DestroyActions.Add(UnloadAllAsset);
        _dockName = dock.Name;
    }

    private bool IsLoading => handles.Exists(handle => handle is { IsValid: true, IsDone: false });

    /// <summary>The local path of a package file; empty when the package does not hold it.</summary>
    public static string LoadRawFilePath(string path)
    {
        string localPath = PackageManager.Default?.GetRawFilePath(path) ?? "";
        Log.Warning("LoadRawFilePath [" + path + "] [" + localPath + "]");
        return localPath;
    }

    /// <summary>Releases the destroyed loaders whose loads have ended. The driver calls this once per frame.</summary>
    public static void Update()
    {
        foreach (var loader in destroyLoaders)
        {
            if (!loader.IsLoading)
                waitRemove.Add(loader);
        }

        if (waitRemove.Count == 0)
            return;
        foreach (var loader in waitRemove)
        {
            destroyLoaders.Remove(loader);
            loader.UnloadAllAsset();
        }

        waitRemove.Clear();
        Utility.UnloadAllUnusedAssets();
        Log.Warning("UnloadUnUsed,lastTime:" + lastUnloadTime.ToString(CultureInfo.InvariantCulture));
        lastUnloadTime = Clock.UnscaledTime;
    }

    /// <summary>Forgets the loaders of an earlier loop, whose objects and package have gone with it.</summary>
    internal static void Forget()
    {
        runLoaders.Clear();
        destroyLoaders.Clear();
        waitRemove.Clear();
        (lastUnloadTime, driver) = (0, null);
    }

    /// <summary>True when no destroyed loader waits for its release.</summary>
    public static bool CheckLoading() => destroyLoaders.Count == 0 && waitRemove.Count == 0;

    public static void DestroyAll()
    {
        foreach (var loader in runLoaders.ToArray())
            loader.Destroy();
        Log.Warning("run loader count:" + runLoaders.Count);
    }

    /// <summary>The asset, or null when it cannot be loaded.</summary>
    public async Task<Asset?> LoadAssetAsync(string location, Type type, CancellationToken token = default)
    {
        CheckDestroy();
        if (assetMaps.TryGetValue(location, out var cached))
        {
            if (cached.Exists())
                return cached;
            assetMaps.Remove(location);
        }

        var package = PackageManager.Default ?? throw new InvalidOperationException("No asset package is in service.");
        var handle = package.LoadAsset(location, type);
        handles.Add(handle);
        await Frames.Until(() => handle.IsDone, token);

        CheckDestroy();
        if (handle.Asset is { } asset)
            assetMaps.TryAdd(location, asset);
        return handle.Asset;
    }

    /// <inheritdoc cref="LoadAssetAsync(string, Type, CancellationToken)"/>
    public async Task<T?> LoadAssetAsync<T>(string location, CancellationToken token = default)
    {
        var asset = await LoadAssetAsync(location, typeof(T), token);
        if (asset is not (null or T))
            Log.Error($"asset location:{location} not match type:{typeof(T).Name} exists type:{asset.GetType().Name}");
        return asset is T typed ? typed : default;
    }

    public async Task LoadAssetsAsync<T>(IEnumerable<string> keys)
    {
        foreach (string key in keys)
            await LoadAssetAsync<T>(key);
    }

    /// <summary>What is already loaded under the key; never starts a load.</summary>
    public T? GetAsset<T>(string k)
    {
        CheckDestroy();
        return assetMaps.TryGetValue(k, out var asset) ? (T)(object)asset : default;
    }

    public Task Preload<T>(string k) => LoadAssetAsync<T>(k);

    public string? GetName() => _dockName;

    public void UnloadAsset(string key)
    {
        foreach (var handle in handles.Where(handle => handle.IsValid && handle.Location == key))
            handle.Release();
        assetMaps.Remove(key);
    }

    public void UnloadAllAsset()
    {
        foreach (var handle in handles.Where(handle => handle.IsValid))
            handle.Release();
        handles.Clear();
        assetMaps.Clear();
    }

    /// <summary>Gives the loader back. Its assets are released once none of its loads is running.</summary>
    public void Destroy()
    {
        if (destroy)
            return;
        destroy = true;
        DestroyAssetLoader(this);
    }

    /// <summary>The driver ends only with the frame loop, and no loader outlives that.</summary>
    internal static void ForgetAll()
    {
        foreach (var loader in runLoaders)
            loader.destroy = true;
        runLoaders.Clear();
        destroyLoaders.Clear();
        lastUnloadTime = 0;
    }

    private static void EnsureDriver()
    {
        if (driver.Exists())
            return;
        driver = new SceneObject(nameof(AssetLoaderDriver)).AddComponent<AssetLoaderDriver>();
        driver.SceneObject.KeepAcrossScenes();
    }

    private static void DestroyAssetLoader(AssetLoader loader)
    {
        destroyLoaders.AddLast(loader);
        runLoaders.Remove(loader);
    }

    private void CheckDestroy()
    {
        if (destroy)
            throw new InvalidOperationException("AssetLoader is destroyed!!");
    }
}
