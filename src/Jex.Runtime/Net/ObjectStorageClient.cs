using System.Net;
using System.Net.Http.Headers;

namespace Jex.Runtime.Net;

/// <summary>An object fetched from a bucket.</summary>
public sealed record StoredObject(string Bucket, string Key, byte[] Content);

/// <summary>Asks for one object to be downloaded to a file.</summary>
public sealed class ObjectDownloadRequest(string bucket, string key, string filePath)
{
    /// <summary>Raised on the downloading thread with the bytes transferred and the total (0 when unknown).</summary>
    public event Action<long, long>? Progressed;

    public string Bucket { get; } = bucket;
    public string Key { get; } = key;
    public string FilePath { get; } = filePath;

    internal void Report(long transferred, long total) => Progressed?.Invoke(transferred, total);
}

/// <summary>
/// Reads objects that a plain HTTP server offers as endpoint/bucket/key. An object is bounded in size, and a transfer that
/// goes <see cref="SilenceLimit"/> without a byte fails; either fails as a broken link would.
/// </summary>
public sealed class ObjectStorageClient(string endpoint)
{
    /// <summary>The most that <see cref="GetObjectAsync"/> takes into memory.</summary>
    public long MemoryLimit { get; init; } = WebRequest.DefaultMemoryLimit;

    /// <summary>The most that <see cref="DownloadAsync"/> writes, earlier attempts of the same download included.</summary>
    public long FileLimit { get; init; } = 256 << 20;

    /// <summary>The longest wait for an answer or a byte, on the app's wall clock.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Reads an object into memory; one beyond <see cref="MemoryLimit"/> fails.</summary>
    public async Task<StoredObject> GetObjectAsync(string bucket, string key)
    {
        using var request = WebRequest.Get(AddressOf(bucket, key));
        request.SizeLimit = MemoryLimit;
        request.SilenceLimit = SilenceLimit;
        await request.SendAsync().ConfigureAwait(false);
        request.ThrowIfFailed();
        return new StoredObject(bucket, key, request.Data);
    }

    /// <summary>
    /// Downloads an object, going on from where an earlier attempt broke off if the object is still the same. Until it is
    /// whole it lies beside its path under a name of its own; one that grows beyond <see cref="FileLimit"/> is deleted.
    /// </summary>
    public async Task DownloadAsync(ObjectDownloadRequest download)
    {
        string partPath = WebRequest.PartialPathOf(download.FilePath);
        string stampPath = download.FilePath + ".stamp";
        string address = AddressOf(download.Bucket, download.Key);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(partPath))!);

        using var silence = new SilenceWatch(SilenceLimit, default);
        try
        {
            using var response = await OpenAsync(address, partPath, stampPath, silence.Token).ConfigureAwait(false);
            silence.Heard();
            response.EnsureSuccessStatusCode();
            await ReceiveAsync(download, response, partPath, stampPath, silence).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (silence.HasExpired)
        {
            // What has arrived is kept beside the path, for the next attempt to go on from.
            throw new TimeoutException(address + " time out");
        }
        catch (ObjectTooLongException)
        {
            File.Delete(partPath);
            File.Delete(stampPath);
            throw;
        }

        File.Move(partPath, download.FilePath, overwrite: true);
        File.Delete(stampPath);
    }

    private async Task ReceiveAsync(
        ObjectDownloadRequest download, HttpResponseMessage response, string partPath, string stampPath, SilenceWatch silence)
    {
        bool resumed = response.StatusCode == HttpStatusCode.PartialContent;
        using var part = new FileStream(partPath, resumed ? FileMode.Append : FileMode.Create, FileAccess.Write);
        if (!resumed)
            File.WriteAllText(stampPath, StampOf(response));
        long total = part.Position + response.Content.Headers.ContentLength ?? 0;
        if (total > FileLimit)
            throw new ObjectTooLongException($"{download.Key} is announced as {total} bytes, more than the {FileLimit} allowed");
        var body = await response.Content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        byte[] buffer = new byte[64 * 1024];
        download.Report(part.Position, total);
        while (await body.ReadAsync(buffer, silence.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (part.Position + count > FileLimit)
                throw new ObjectTooLongException($"{download.Key} is longer than the {FileLimit} bytes allowed");
            part.Write(buffer, 0, count);
            silence.Heard();
            download.Report(part.Position, total);
        }
    }

    private static async Task<HttpResponseMessage> OpenAsync(
        string address, string partPath, string stampPath, CancellationToken token)
    {
        if (File.Exists(partPath) && File.Exists(stampPath)
            && RangeConditionHeaderValue.TryParse(File.ReadAllText(stampPath), out var stamp))
        {
            long offset = new FileInfo(partPath).Length;
            using var rest = new HttpRequestMessage(HttpMethod.Get, address);
            rest.Headers.Range = new RangeHeaderValue(offset, null);
            rest.Headers.IfRange = stamp;
            var answer = await Http.SendAsync(rest, token).ConfigureAwait(false);
            if (answer.StatusCode == HttpStatusCode.OK || answer.Content.Headers.ContentRange?.From == offset)
                return answer;
            answer.Dispose();
        }

        using var whole = new HttpRequestMessage(HttpMethod.Get, address);
        return await Http.SendAsync(whole, token).ConfigureAwait(false);
    }

    private static string StampOf(HttpResponseMessage response) =>
        response.Headers.ETag?.ToString() ?? response.Content.Headers.LastModified?.ToString("R") ?? "";

    private string AddressOf(string bucket, string key) =>
        endpoint.TrimEnd('/') + "/" + string.Join('/', key.Split('/').Prepend(bucket).Select(Uri.EscapeDataString));

    /// <summary>An object beyond the limit, which is broken off as a link that failed would be.</summary>
    private sealed class ObjectTooLongException(string message) : HttpRequestException(message);
}
