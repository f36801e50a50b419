/*
 * Publishes a game folder to a content server of its own and plays the device that downloads from
 * it. The constructor starts the server and publishes; PrepareDownload then initializes the
 * package, brings its manifest up to date and returns a transfer that has not begun. The instance
 * passes itself to the package as the source of URLs and as the query for delivered files.
 */
using Jex.Content;

namespace Jex.Benchmarks;

/// <summary>A game published to a content server, and a device's package that can download it.</summary>
internal sealed class HostedPackage : IRemoteServices, IDeliveryQuery, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ContentServer server;

    public HostedPackage(string gameFolder)
    {
        server = ContentServer.Start(folder.PathOf("root"));
        // Publishing is pointed at this copy, not at the repository's shipped folder.
        OutputFolder.Mirror(Repository.Shipped, Shipped);
        var job = new PublishJob(gameFolder, Repository.Output("Module", "Hotfix.dll"), folder.PathOf("root"), server.Url);
        new Publisher(TextWriter.Null).Publish(job with { ShippedFolder = Shipped });
    }

    public string Shipped => folder.PathOf("shipped");
    public string Data => folder.PathOf("data");

    /// <summary>Needs a frame loop on <see cref="Data"/> and <see cref="Shipped"/>.</summary>
    public FileTransfer PrepareDownload()
    {
        var package = YooAssetHelper.OpenDefaultPackage();
        Await(package.Initialize(new PackageHost(new GameQueryServices(), this, this)));
        // The version is requested first, because the manifest is updated to it.
        Await(package.UpdateManifest(Await(package.RequestVersion(true, 10)).PackageVersion!, true, 60));
        return package.CreateDownloader(["zh"], new TransferLimits(FilesAtOnce: 32, Retries: 3));
    }

    /// <summary>
    /// Blocks the calling thread, so the operation has to advance without it. A failed one becomes
    /// an IOException.
    /// </summary>
    public static T Await<T>(T operation) where T : PackageOperation
    {
        while (!operation.IsDone)
            Thread.Sleep(1);
        return operation.Status == OperationStatus.Succeeded ? operation : throw new IOException(operation.Error);
    }

    public string GetMainUrl(string fileName) => $"{server.Url}/1/res/Android/{fileName}";

    public string GetFallbackUrl(string fileName) => GetMainUrl(fileName);

    public bool IsDelivered(string packageName, string fileName) => false;

    /// <summary>
    /// Has no path to give, as IsDelivered denies every file.
    /// </summary>
    public string GetDeliveredPath(string packageName, string fileName) => throw new NotSupportedException();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
