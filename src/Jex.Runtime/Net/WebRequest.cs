using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Jex.Runtime.Net;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    Pending,
    Success,

    /// <summary>No answer, a broken transfer, a time-out or an abort.</summary>
    NetworkError,

    /// <summary>The server answered with a failure status, or the local file does not exist.</summary>
    HttpError,

    /// <summary>The body could not be written to its file.</summary>
    StorageError,
}

/// <summary>
/// One GET of an http(s) address or a local path, into memory or streamed to a file. Runs off the main thread. Every request
/// is bounded in size and in silence; a file is written under a name of its own and stands under its path only once whole.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>What a request into memory may receive unless its caller sets a limit that fits what it fetches.</summary>
    public const long DefaultMemoryLimit = 16 << 20;

    /// <summary>What a request to a file may receive unless told otherwise: the most that a catalog can list for a file.</summary>
    public const long DefaultFileLimit = uint.MaxValue;

    /// <summary>How long a request waits for a byte unless told otherwise.</summary>
    public static readonly TimeSpan DefaultSilenceLimit = TimeSpan.FromSeconds(60);

    private const int BufferSize = 128 * 1024;

    private readonly string? targetPath;
    private readonly CancellationTokenSource abort = new();
    private Task? sending;
    private long downloadedBytes;
    private volatile WebOutcome outcome;
    private Exception? storageFailure;

    private WebRequest(string? url, string? targetPath)
    {
        (Url, this.targetPath) = (url ?? "", targetPath);
        SizeLimit = targetPath is null ? DefaultMemoryLimit : DefaultFileLimit;
    }

    public string Url { get; }

    /// <summary>The longest time without a new byte, on the app's wall clock; null for none.</summary>
    public TimeSpan? SilenceLimit { get; set; } = DefaultSilenceLimit;

    /// <summary>
    /// The request fails as a network error when the body is announced or grows beyond this many bytes. A request into
    /// memory has <see cref="DefaultMemoryLimit"/> unless told otherwise, one to a file <see cref="DefaultFileLimit"/>.
    /// </summary>
    public long SizeLimit { get; set; }

    /// <summary>When set, is fed the body as it arrives, which saves reading a large file again to check it.</summary>
    public IncrementalHash? Hash { get; set; }

    /// <summary>
    /// When set, a request into memory gives its body to this reader piece by piece as it arrives, on the request's thread,
    /// and keeps none of it: <see cref="Data"/> stays empty. What the reader throws fails the request as a broken link would.
    /// </summary>
    public Action<ReadOnlySpan<byte>>? Reader { get; set; }

    public WebOutcome Outcome => outcome;
    public bool IsDone => outcome != WebOutcome.Pending;
    public bool Failed => outcome > WebOutcome.Success;
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }
    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>What the file system said when the body could not be written; null for any other outcome.</summary>
    public Exception? StorageFailure => outcome == WebOutcome.StorageError ? storageFailure : null;

    /// <summary>The body of a finished request into memory, error pages included.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The body as UTF-8, or in the encoding that its byte-order mark names.</summary>
    public string Text
    {
        get
        {
            using var reader = new StreamReader(new MemoryStream(Data), Encoding.UTF8);
            return reader.ReadToEnd();
        }
    }

    public static WebRequest Get(string? url) => new(url, null);

    public static WebRequest GetToFile(string? url, string path) => new(url, path);

    /// <summary>The name under which a request to <paramref name="path"/> writes until its body is whole.</summary>
    public static string PartialPathOf(string path) => path + ".part";

    /// <summary>Starts the request, once. The task never fails, and completes only when the target file is closed.</summary>
    public Task SendAsync() => sending ??= Task.Run(RunAsync);

    /// <summary>Ends a running request and removes its partial file.</summary>
    public void Abort() => abort.Cancel();

    public void ThrowIfFailed()
    {
        if (Failed)
            throw new WebRequestException(this);
    }

    public void Dispose() => Abort();

    private async Task RunAsync()
    {
        using var silence = new SilenceWatch(SilenceLimit, abort.Token);
        try
        {
            await TransferAsync(silence);
            if (Error is null && targetPath is not null)
                File.Move(PartialPathOf(targetPath), targetPath, overwrite: true);
            outcome = Error is null ? WebOutcome.Success : WebOutcome.HttpError;
        }
        catch (Exception) when (silence.Token.IsCancellationRequested)
        {
            RemovePartialFile();
            Fail(WebOutcome.NetworkError, silence.HasExpired ? "Request timed out" : "Request aborted");
        }
        catch (Exception error)
        {
            RemovePartialFile();
            bool storage = error is UnauthorizedAccessException or (IOException and not HttpIOException)
                && error.InnerException is null;
            storageFailure = storage ? error : null;
            Fail(storage ? WebOutcome.StorageError : WebOutcome.NetworkError, error.Message);
        }
    }

    private async Task TransferAsync(SilenceWatch silence)
    {
        if (LocalPath() is { } path)
        {
            StatusCode = File.Exists(path) ? 200 : 404;
            if (StatusCode == 404)
            {
                Error = "File not found";
                return;
            }

            await using var file = File.OpenRead(path);
            await ReceiveAsync(file, file.CanSeek ? file.Length : null, silence);
            return;
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address))
            throw new UriFormatException($"'{Url}' is not an address");
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        using var response = await Http.SendAsync(request, silence.Token);
        silence.Heard();
        StatusCode = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            Error = $"HTTP {StatusCode} {response.ReasonPhrase}";
        // An error page is kept for a caller that reads the body, but not given to a reader as though it were the body.
        if (Error is null || (targetPath is null && Reader is null))
        {
            var body = await response.Content.ReadAsStreamAsync(silence.Token);
            await ReceiveAsync(body, response.Content.Headers.ContentLength, silence);
        }
    }

    /// <param name="announced">The length that the sender declares, if it does; what arrives is counted all the same.</param>
    private async Task ReceiveAsync(Stream body, long? announced, SilenceWatch silence)
    {
        if (announced > SizeLimit)
            throw new InvalidDataException($"The body is announced as {announced} bytes, more than the {SizeLimit} allowed");
        using var memory = targetPath is null && Reader is null ? new BodyBuffer() : null;
        await using var file = targetPath is null ? null : CreateTarget(PartialPathOf(targetPath));
        byte[] buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            while (await body.ReadAsync(buffer, silence.Token) is > 0 and var count)
            {
                if (Interlocked.Add(ref downloadedBytes, count) > SizeLimit)
                    throw new InvalidDataException($"The body is longer than the {SizeLimit} bytes allowed");
                if (memory is not null)
                    memory.Append(buffer.AsSpan(0, count));
                else if (file is not null)
                    file.Write(buffer, 0, count);
                else
                    Reader!(buffer.AsSpan(0, count));
                Hash?.AppendData(buffer, 0, count);
                silence.Heard();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        if (memory is not null)
            Data = memory.Take();
    }

    private static FileStream CreateTarget(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private string? LocalPath() =>
        Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(Url).LocalPath
        : Path.IsPathRooted(Url) ? Url
        : null;

    private void RemovePartialFile()
    {
        try
        {
            if (targetPath is not null)
                File.Delete(PartialPathOf(targetPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The request has failed either way, and the partial name is never taken for the file.
        }
    }

    // The outcome is written last: a thread that sees it also sees the error text.
    private void Fail(WebOutcome failure, string message) => (Error, outcome) = (message, failure);
}

/// <summary>The error of a failed web request.</summary>
public sealed class WebRequestException(WebRequest request)
    : Exception($"{request.Url}: {request.Error}", request.StorageFailure)
{
    public WebOutcome Outcome { get; } = request.Outcome;
    public int StatusCode { get; } = request.StatusCode;
}
