/*
 * Runs asset packages through their life: publishing, updating, downloading, unpacking, loading
 * and clearing. The test class itself plays the host's three roles, giving server addresses and
 * saying which files are built in or delivered. Offer serves a file's content, Release publishes a
 * manifest with its version, and Launch restarts the package manager and brings a package up to
 * that release. Finish steps the world until an operation ends and checks its status. Server,
 * world and shipped folder are shared by these helpers, and the cache on disk outlives a Launch,
 * which the update tests depend on.
 */
using System.Security.Cryptography;
using System.Text;

namespace Jex.Runtime.Tests;

public sealed class AssetPackageTests : IDisposable, IRemoteServices, IBuiltInQuery, IDeliveryQuery
{
    /// <summary>
    /// Two retries mean up to three requests for a file that keeps failing.
    /// </summary>
    private static readonly TransferLimits Limits = new(FilesAtOnce: 4, Retries: 2);

    private readonly TestWorld world;
    private readonly TestServer server = new();
    private readonly TempFolder shipped = new();

    public AssetPackageTests()
    {
        // Field initialisers run before this body, so the shipped folder already exists when the
        // settings ask for its path.
        world = new(settings => settings with { ShippedPath = shipped.Path });

        // Frames pass faster than real time: only a test of silence lets the clock run.
        world.WallClock.IsStopped = true;
    }

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
        shipped.Dispose();
    }

    string IRemoteServices.GetMainUrl(string fileName) => $"{server.Url}/{fileName}";

    /// <summary>
    /// Both addresses lead to the same server, so attempts through either one are counted together
    /// in its request list.
    /// </summary>
    string IRemoteServices.GetFallbackUrl(string fileName) => $"{server.Url}/{fileName}";

    /// <summary>
    /// A file counts as built in as soon as it exists in the shipped folder, so a test ships one
    /// simply by writing it there.
    /// </summary>
    bool IBuiltInQuery.QueryStreamingAssets(string package, string fileName) => File.Exists(PackageHost.BuiltInPath(fileName));

    bool IDeliveryQuery.IsDelivered(string package, string fileName) => false;

    /// <summary>
    /// IsDelivered answers false for any file, so no path can be given here.
    /// </summary>
    string IDeliveryQuery.GetDeliveredPath(string package, string fileName) => throw new NotSupportedException();

    [Fact]
    public void Downloads_untagged_and_chosen_files_once_and_later_only_what_changed()
    {
        var unchosen = Offer("ja.txt", "konnichiwa", "ja");
        var package = Launch(Offer("a.txt", "one"), Offer("copy.txt", "one"), Offer("zh.txt", "nihao", "zh"), unchosen);
        var download = package.CreateDownloader(["zh"], Limits);
        // "a.txt" and "copy.txt" have the same content and therefore the same hash, so they are
        // fetched once: 3 bytes of "one" and 5 of "nihao" make two files and 8 bytes.
        Assert.Equal((2, 8L), (download.TotalCount, download.TotalBytes));
        Finish(download);
        Assert.Equal((1f, 8L), (download.Progress, download.TransferredBytes));
        Assert.Equal("one", Load(package, "copy.txt"));
        // The file tagged "ja" was not chosen: it loads as null, has an empty path and was not
        // requested from the server.
        Assert.Null(Load(package, "ja.txt"));
        Assert.Equal("", package.GetRawFilePath("ja.txt"));
        Assert.DoesNotContain("/" + unchosen.FileName, server.Requests);

        // The path is taken before the second launch, because afterwards the location "a.txt"
        // leads to the new content's file.
        string obsolete = package.GetRawFilePath("a.txt");
        package = Launch(Offer("a.txt", "two"), Offer("zh.txt", "nihao", "zh"));
        // "nihao" is still in the cache from the first launch, so only the changed "a.txt" is left
        // to fetch.
        Assert.Equal(1, Finish(package.CreateDownloader(["zh"], Limits)).TotalCount);
        Assert.Equal("two", Load(package, "a.txt"));

        Finish(package.ClearUnusedCacheFiles());
        Assert.False(File.Exists(obsolete));
        // Clearing unused files keeps what the current manifest names, so nothing is missing.
        // Clearing the whole cache makes both files due again.
        Assert.Equal(0, package.CreateDownloader(["zh"], Limits).TotalCount);
        Finish(package.ClearAllCacheFiles());
        Assert.Equal(2, package.CreateDownloader(["zh"], Limits).TotalCount);
    }

    /// <summary>
    /// "evil" has the right length but another hash, "go" is too short, and "good and more" starts
    /// with the right bytes but runs on.
    /// </summary>
    [Theory]
    [InlineData("evil")]
    [InlineData("go")]
    [InlineData("good and more")]
    public void A_file_that_differs_from_the_manifest_is_retried_and_never_cached(string served)
    {
        var file = Offer("a.txt", "good");
        var package = Launch(file);
        // Replaces the content after the launch, so the manifest still describes "good".
        server.Serve("/" + file.FileName, served);

        var download = Finish(package.CreateDownloader([], Limits), OperationStatus.Failed);

        Assert.Contains("a.txt", download.Error);
        Assert.Equal(3, server.Requests.Count(path => path == "/" + file.FileName));
        Assert.True(package.NeedsDownload(file));
        // The manifest is the one file left in the data folder; neither a rejected body nor a
        // partial one may remain.
        Assert.EndsWith(".json", Assert.Single(Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories)));
    }

    [Fact]
    public void Names_from_the_server_cannot_leave_the_cache()
    {
        var file = Offer("a.txt", "one");
        var package = Launch(file);

        server.Serve("/Game.version", "../../x");
        Finish(package.RequestVersion(true, 10), OperationStatus.Failed);
        // The name begins with the right hash and climbs out only afterwards. Release derives the
        // version from this very manifest, so the version fits and the refusal has to come from
        // the name.
        string version = Release(file with { FileName = file.Sha256 + "/../../x" });
        Assert.Contains("malformed", Finish(package.UpdateManifest(version, true, 10), OperationStatus.Failed).Error);

        // A refused update leaves the earlier manifest in force.
        Assert.Equal(file.FileName, package.GetAssetInfo("a.txt")!.FileName);
    }

    [Fact]
    public void A_manifest_that_was_altered_on_the_way_or_on_disk_is_not_used()
    {
        var file = Offer("a.txt", "one");
        byte[] altered = new PackageManifest([file with { Size = 2 }]).ToJson();
        var package = Launch();
        string version = Release(file);

        // The altered bytes are served under the true manifest's version. As a version is derived
        // from the manifest's bytes, the two no longer fit.
        server.Serve($"/Game_{version}.json", altered);
        Finish(package.UpdateManifest(version, true, 10), OperationStatus.Failed);
        Assert.Equal(3, Launch(file).GetAssetInfo("a.txt")!.Size);

        // Single also demands that just one manifest is stored. The launch after it must see
        // through the altered copy and report size 3, not 2.
        File.WriteAllBytes(Directory.GetFiles(App.DataPath, "*.json", SearchOption.AllDirectories).Single(), altered);
        Assert.Equal(3, Launch(file).GetAssetInfo("a.txt")!.Size);
    }

    [Fact]
    public void A_manifest_arrives_however_slowly_it_trickles_in_but_not_after_silence_or_without_end()
    {
        const int Pieces = 20;
        var package = Launch();
        var file = Offer("a.txt", "one");
        string version = Release(file);
        string path = $"/Game_{version}.json";
        var next = server.ServeTrickle(path, new PackageManifest([file]).ToJson(), Pieces);

        // A piece every two seconds of the app's clock, more than the limit in all but never as much at a time.
        world.WallClock.IsStopped = false;
        var updating = package.UpdateManifest(version, false, timeoutSeconds: 5);
        // Twenty pieces two seconds apart take forty seconds against a timeout of five, so the
        // timeout has to measure the gap between pieces and not the whole transfer.
        for (int i = 0; i < Pieces; i++)
        {
            next();
            world.StepSlowly(2);
        }

        Finish(updating);
        Assert.Equal(file.FileName, package.GetAssetInfo("a.txt")!.FileName);

        // The server now accepts the request and sends nothing while the clock still runs.
        // Stopping the clock afterwards leaves the size limit as the only thing that can end the
        // endless manifest.
        server.Handle(path, _ => { });
        Assert.Contains("timed out", Finish(package.UpdateManifest(version, false, 5), OperationStatus.Failed).Error);
        world.WallClock.IsStopped = true;
        server.ServeEndless(path);
        Assert.EndsWith("bytes allowed", Finish(package.UpdateManifest(version, false, 10), OperationStatus.Failed).Error);
    }

    [Fact]
    public void Built_in_files_are_read_in_place_until_they_are_unpacked()
    {
        var file = Offer("a.txt", "shipped");
        shipped.Write("Streaming/Package/" + file.FileName, "shipped");
        var package = Launch(file);

        // A built-in file needs no download and is read from the shipped folder. Once unpacked,
        // its path moves to the data folder and no work is left for a second unpacker.
        Assert.Equal(0, package.CreateDownloader([], Limits).TotalCount);
        Assert.StartsWith(shipped.Path, package.GetRawFilePath("a.txt"));
        Assert.Equal(1, Finish(package.CreateUnpacker(Limits)).TotalCount);
        Assert.StartsWith(App.DataPath, package.GetRawFilePath("a.txt"));
        Assert.Equal(0, package.CreateUnpacker(Limits).TotalCount);
    }

    [Fact]
    public void An_asset_lives_until_its_last_handle_is_released()
    {
        world.Folder.Write("game/a.txt", "one");
        var package = world.UsePackage(world.Folder.PathOf("game"));
        var (first, second) = (package.LoadAsset("a.txt", typeof(RawAsset)), package.LoadAsset("a.txt", typeof(RawAsset)));
        world.StepUntil(() => first.IsDone && second.IsDone);
        var asset = first.Asset!;
        Assert.Same(asset, second.Asset);

        // Both handles share one asset, so unloading after the first release must spare it, and
        // only unloading after the second may destroy it.
        first.Release();
        package.UnloadUnusedAssets();
        Assert.True(asset.IsAlive);
        second.Release();
        package.UnloadUnusedAssets();
        Assert.False(asset.IsAlive);
    }

    [Fact]
    public void A_movie_of_the_package_that_cannot_be_played_is_named_by_its_location_before_its_file()
    {
        const string Location = "Assets/CriWareResources/Movies/broken.usm";
        var package = Launch(Offer(Location, "not a movie"));
        Finish(package.CreateDownloader([], Limits));
        string cached = package.GetRawFilePath(Location);
        using var player = new MoviePlayer();
        player.SetFile(cached);
        player.Start();

        world.StepUntil(() => player.Status == MovieStatus.Error);

        Assert.StartsWith($"The movie '{Location} ({cached})' cannot be played.", Assert.Single(world.Errors));
        // A path that belongs to no package comes back unchanged.
        Assert.Equal(shipped.PathOf("elsewhere.usm"), PackageManager.NameOf(shipped.PathOf("elsewhere.usm")));
    }

    /// <summary>
    /// Serves the content under a name made from its location and hash, and describes it with its
    /// size in UTF-8 bytes. The file joins a package only when the result is passed to Release or
    /// Launch.
    /// </summary>
    private PackageFile Offer(string location, string text, params string[] tags)
    {
        byte[] content = Encoding.UTF8.GetBytes(text);
        string hash = Convert.ToHexStringLower(SHA256.HashData(content));
        var file = new PackageFile(location, PackageFile.NameFor(location, hash), hash, content.Length, tags);
        server.Serve("/" + file.FileName, content);
        return file;
    }

    /// <summary>
    /// The version is computed from the manifest's bytes, so a changed file list gets a new
    /// version. The package learns it from /Game.version and then asks for the manifest that
    /// carries it in its name.
    /// </summary>
    private string Release(params PackageFile[] files)
    {
        byte[] manifest = new PackageManifest(files).ToJson();
        string version = PackageManifest.VersionOf(manifest);
        server.Serve("/Game.version", version);
        server.Serve($"/Game_{version}.json", manifest);
        return version;
    }

    /// <summary>
    /// Destroying and initialising the manager stands for a restart of the app: state in memory
    /// goes, cached files stay. The version must be requested before the manifest, as it says which
    /// manifest to fetch.
    /// </summary>
    private AssetPackage Launch(params PackageFile[] files)
    {
        Release(files);
        PackageManager.Destroy();
        PackageManager.Initialize();
        var package = PackageManager.Create("Game");
        Finish(package.Initialize(new PackageHost(this, this, this)));
        Finish(package.UpdateManifest(Finish(package.RequestVersion(true, 10)).PackageVersion!, true, 10));
        return package;
    }

    /// <summary>
    /// Transfers wait for Begin, while other operations are already under way when they get here. A
    /// wrong status fails with the operation's own error, and the operation is returned so its
    /// results can be read.
    /// </summary>
    private T Finish<T>(T operation, OperationStatus expected = OperationStatus.Succeeded) where T : PackageOperation
    {
        (operation as FileTransfer)?.Begin();
        world.StepUntil(() => operation.IsDone);
        Assert.True(operation.Status == expected, operation.Error);
        return operation;
    }

    /// <summary>
    /// Gives null if the asset could not be loaded, which is how a test sees that a file is
    /// missing.
    /// </summary>
    private string? Load(AssetPackage package, string location)
    {
        var handle = package.LoadAsset(location, typeof(RawAsset));
        world.StepUntil(() => handle.IsDone);
        return (handle.Asset as RawAsset)?.Text;
    }
}
