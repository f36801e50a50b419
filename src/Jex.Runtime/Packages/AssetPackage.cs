namespace Jex.Runtime.Packages;

/// <summary>A versioned set of assets that comes from a content server through a local cache, or from a plain folder.</summary>
public sealed class AssetPackage
{
    // A version is a short name; a manifest lists every file, so it may grow with the game.
    private const long VersionFileLimit = 4 << 10;
    private const long ManifestLimit = 16 << 20;

    private readonly PackageAssets assets;
    private readonly PackageCache cache;
    private readonly CancellationTokenSource closed = new();
    private PackageHost? host;
    private FolderSource? simulation;
    private volatile PackageManifest manifest = new([]);

    internal AssetPackage(string name)
    {
        Name = name;
        assets = new PackageAssets(Locate);
        cache = new PackageCache(Path.Combine(App.DataPath, "Packages", name));
    }

    public string Name { get; }

    /// <summary>The handles that have not been released.</summary>
    public int HandleCount => assets.HandleCount;

    public int LoadedCount => assets.LoadedCount;

    private PackageHost Host => host ?? throw new InvalidOperationException($"The package {Name} has no host.");

    public InitializeOperation Initialize(PackageHost packageHost)
    {
        (host, simulation) = (packageHost, null);
        return new InitializeOperation(cache.Open);
    }

    /// <summary>Reads the package straight from a source folder: there is nothing to update, download or unpack.</summary>
    public InitializeOperation InitializeSimulation(string folder)
    {
        (host, simulation) = (null, new FolderSource(folder));
        return new InitializeOperation(Directory.Exists(folder) ? null : () => throw new DirectoryNotFoundException(folder));
    }

    /// <param name="appendTimeStamp">Keeps caches between here and the server from answering.</param>
    public VersionOperation RequestVersion(bool appendTimeStamp, float timeoutSeconds) => new(async () =>
    {
        if (simulation is not null)
            return "simulated";
        string query = appendTimeStamp ? $"?{App.Now.Ticks}" : "";
        using var request = await FetchAsync(PackageManifest.VersionFileName(Name), query, VersionFileLimit, timeoutSeconds);
        return Checked(request.Text.Trim());
    });

    /// <param name="saveVersion">Keeps the manifest on disk, so that the same version need not be fetched again.</param>
    public ManifestOperation UpdateManifest(string version, bool saveVersion, float timeoutSeconds) => new(async () =>
    {
        if (simulation is not null)
            return;
        string fileName = PackageManifest.FileName(Name, Checked(version));
        if (cache.ReadManifest(fileName) is { } saved && PackageManifest.VersionOf(saved) == version)
        {
            manifest = PackageManifest.Parse(saved);
            return;
        }

        using var request = await FetchAsync(fileName, "", ManifestLimit, timeoutSeconds);
        if (PackageManifest.VersionOf(request.Data) != version)
            throw new InvalidDataException($"{request.Url} is not the manifest of version {version}.");
        var updated = PackageManifest.Parse(request.Data);
        if (saveVersion)
            cache.SaveManifest(fileName, request.Data);
        manifest = updated;
    });

    public ClearCacheOperation ClearAllCacheFiles() => new(() => cache.DeleteAllBut([]));

    /// <summary>Deletes the cached files that the manifest in force does not list.</summary>
    public ClearCacheOperation ClearUnusedCacheFiles() => new(() => cache.DeleteAllBut(manifest.Files));

    /// <summary>A download of what is not on the device yet: the untagged files, and those with one of the tags.</summary>
    public FileTransfer CreateDownloader(IReadOnlyCollection<string> tags, TransferLimits limits) => new(
        manifest.Files.Where(file => (file.Tags.Length == 0 || file.Tags.Any(tags.Contains)) && PathOf(file) is null),
        (file, attempt) => Host.UrlOf(file.FileName, attempt), cache, limits, closed.Token);

    /// <summary>A copy into the cache of the files shipped with the app that are not there yet.</summary>
    public FileTransfer CreateUnpacker(TransferLimits limits) => new(
        manifest.Files.Where(file => !cache.Holds(file) && IsBuiltIn(file)),
        (file, _) => PackageHost.BuiltInPath(file.FileName), cache, limits, closed.Token);

    /// <summary>The manifest's entry for a location; null when it has none.</summary>
    public PackageFile? GetAssetInfo(string location) => manifest.Find(location);

    public bool NeedsDownload(PackageFile? file) => file is not null && PathOf(file) is null;

    /// <summary>Starts reading an asset off the main thread. A file that has not been downloaded fails the load.</summary>
    public AssetHandle LoadAsset(string location, Type type) => assets.Open(location, type);

    /// <summary>Where a file lies on the device, for readers that open it themselves; empty when it is not there.</summary>
    public string GetRawFilePath(string location) => Locate(location) ?? "";

    /// <summary>The location of a file that <see cref="GetRawFilePath"/> gave; null for another file.</summary>
    public string? LocationOf(string path)
    {
        if (host is null)
            return null;
        var name = Path.GetFileName(path);
        return manifest.Files.FirstOrDefault(file => file.FileName == name && PathOf(file) == path)?.Location;
    }

    /// <summary>Frees the assets that neither a handle nor an object of the scenes refers to.</summary>
    public void UnloadUnusedAssets() => assets.UnloadUnheld();

    internal void Close()
    {
        closed.Cancel();
        assets.Close();
    }

    private static string Checked(string version) => RemoteNames.IsPlainFileName(version) && version.Length <= 100
        ? version
        : throw new InvalidDataException("The package version is not a plain name.");

    private string? Locate(string location) =>
        simulation is not null ? simulation.Locate(location) : manifest.Find(location) is { } file ? PathOf(file) : null;

    private string? PathOf(PackageFile file)
    {
        if (Host.Delivery.IsDelivered(Name, file.FileName))
            return Host.Delivery.GetDeliveredPath(Name, file.FileName);
        if (cache.Holds(file))
            return cache.PathOf(file);
        return IsBuiltIn(file) ? PackageHost.BuiltInPath(file.FileName) : null;
    }

    private bool IsBuiltIn(PackageFile file) => Host.BuiltIn.QueryStreamingAssets(Name, file.FileName);

    private async Task<WebRequest> FetchAsync(string fileName, string query, long sizeLimit, float timeoutSeconds)
    {
        var request = WebRequest.Get(Host.Remote.GetMainUrl(fileName) + query);
        // As for the package's files, the time-out is for silence: a slow link that goes on sending is not broken.
        request.SilenceLimit = TimeSpan.FromSeconds(timeoutSeconds);
        request.SizeLimit = sizeLimit;
        using (closed.Token.Register(request.Abort))
            await request.SendAsync();
        request.ThrowIfFailed();
        return request;
    }
}
