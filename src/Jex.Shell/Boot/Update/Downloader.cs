namespace Jex;

/// <summary>The client of the content server: its addresses, and downloads into memory and to disk.</summary>
public static partial class Downloader
{
    private const int Retries = 3;
    private const int PollMilliseconds = 100;

    /// <summary>What <see cref="DownloadToMemory(string?, CancellationToken)"/> takes at most.</summary>
    public const long SmallFileLimit = 4 << 20;

    private static readonly TimeSpan StallLimit = TimeSpan.FromMilliseconds(5000);

    public static string? CdnRoot { get; set; }
    public static int ContentVer { get; set; }
    public static string? GameMainVer { get; set; }

    /// <summary>Where a newer app can be had, or empty when this one is current.</summary>
    public static string? NewBundleUrl { get; set; }

    public static int AppVer => 0;
    public static string? Platform { get; private set; }
    public static string VersionedCdnRoot => CdnRoot + "/" + ContentVer;

    /// <summary>The asset package's folder on the content server.</summary>
    public static string? YaLoadPath { get; private set; }

    public static void Init() => Crc64Ecma.Prepare();

    /// <summary>Forgets the previous loop's content server, as a new process would not know it.</summary>
    internal static void Forget()
    {
        (CdnRoot, ContentVer, GameMainVer, NewBundleUrl) = (null, 0, null, null);
        (Platform, YaLoadPath) = (null, null);
    }

    public static void SetYaVer()
    {
        Platform = App.Platform == PlatformKind.IOS ? "iOS" : "Android";
        YaLoadPath = VersionedCdnRoot + "/res/" + Platform;
        Log.Warning("YaLoadPath " + YaLoadPath);
    }

    /// <summary>Fetches a small file: it fails after 5 s without a new byte, or beyond <see cref="SmallFileLimit"/>.</summary>
    public static Task<WebRequest> DownloadToMemory(string? url, CancellationToken token = default) =>
        DownloadToMemory(url, SmallFileLimit, token);

    /// <summary>Fetches a file of at most <paramref name="sizeLimit"/> bytes; a longer one fails like a broken link.</summary>
    public static Task<WebRequest> DownloadToMemory(string? url, long sizeLimit, CancellationToken token = default) =>
        DownloadToMemory(url, sizeLimit, null, token);

    /// <param name="reader">When given, takes the body as it comes in place of the request's <see cref="WebRequest.Data"/>.</param>
    internal static async Task<WebRequest> DownloadToMemory(
        string? url, long sizeLimit, Action<ReadOnlySpan<byte>>? reader, CancellationToken token)
    {
        var request = WebRequest.Get(url);
        request.SizeLimit = sizeLimit;
        request.Reader = reader;
        Log.Warning("DownloadToMemory " + request.Url);
        try
        {
            await SendWatchedAsync(request, null, token);
            if (request.Failed)
                throw new IOException("Download " + url + " Fail err:" + request.Error);
            if (request.DownloadedBytes == 0)
                throw new IOException("Download " + url + " Fail Empty Data");
            return request;
        }
        catch
        {
            request.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Downloads to <paramref name="path"/>, where the file stands only once it is whole; the caller checks it. A body beyond
    /// <see cref="WebRequest.DefaultFileLimit"/> fails like a broken link.
    /// </summary>
    /// <param name="progress">Given 0 while the download runs and 1 at its success, and the bytes so far.</param>
    public static Task Download(
        string url, string path, Action<int, ulong>? progress = null, CancellationToken token = default) =>
        Download(url, path, WebRequest.DefaultFileLimit, progress, token);

    /// <param name="sizeLimit">A longer body fails like a broken link, and what it wrote is removed.</param>
    internal static async Task Download(
        string url, string path, long sizeLimit, Action<int, ulong>? progress, CancellationToken token)
    {
        Log.Debug("DownloadFile " + url + " to " + path);
        for (int retries = Retries; ;)
        {
            using var request = WebRequest.GetToFile(url, path);
            request.SizeLimit = sizeLimit;
            await SendWatchedAsync(request, progress, token);
            if (!request.Failed)
            {
                progress?.Invoke(1, (ulong)request.DownloadedBytes);
                return;
            }

            // A retry would meet the same refusal of the file system at once.
            if (request.Outcome == WebOutcome.StorageError || --retries < 0)
            {
                Log.Error("download " + url + " fail");
                throw new WebRequestException(request);
            }

            Log.Warning(request.Url + " retry: " + retries);
        }
    }

    /// <summary>Sends the request and gives it up, as timed out, once it has gone without a new byte for too long.</summary>
    internal static async Task SendWatchedAsync(
        WebRequest request, Action<int, ulong>? progress = null, CancellationToken token = default)
    {
        var sending = request.SendAsync();
        long seenBytes = 0;
        var seenAt = App.Settings.WallClock.GetUtcNow();
        try
        {
            while (!request.IsDone)
            {
                token.ThrowIfCancellationRequested();
                var now = App.Settings.WallClock.GetUtcNow();
                if (request.DownloadedBytes != seenBytes)
                    (seenBytes, seenAt) = (request.DownloadedBytes, now);
                if (now - seenAt > StallLimit)
                    throw new TimeoutException(request.Url + " time out");
                progress?.Invoke(0, (ulong)seenBytes);

                // The end of the request is noticed at once, not at the next look.
                await Task.WhenAny(sending, Frames.Delay(PollMilliseconds, unscaled: true, token));
            }
        }
        catch
        {
            // Awaited so that the partial file is gone before a retry writes to the same path.
            request.Abort();
            await sending;
            throw;
        }
    }
}
