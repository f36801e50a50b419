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

/// <summary>Reads objects that a plain HTTP server offers as endpoint/bucket/key.</summary>
public sealed class ObjectStorageClient(string endpoint)
{
    /// <summary>Reads an object into memory; one beyond <see cref="WebRequest.DefaultMemoryLimit"/> fails.</summary>
    public async Task<StoredObject> GetObjectAsync(string bucket, string key)
    {
        using var request = WebRequest.Get(AddressOf(bucket, key));
        await request.SendAsync().ConfigureAwait(false);
        request.ThrowIfFailed();
        return new StoredObject(bucket, key, request.Data);
    }

    /// <summary>Downloads an object, going on from where an earlier attempt broke off if the object is still the same.</summary>
    public async Task DownloadAsync(ObjectDownloadRequest download)
    {
        string partPath = download.FilePath + ".part";
        string stampPath = download.FilePath + ".stamp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(partPath))!);

        using var response = await OpenAsync(download, partPath, stampPath).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        bool resumed = response.StatusCode == HttpStatusCode.PartialContent;
        using (var part = new FileStream(partPath, resumed ? FileMode.Append : FileMode.Create, FileAccess.Write))
        {
            if (!resumed)
                File.WriteAllText(stampPath, StampOf(response));
            long total = part.Position + response.Content.Headers.ContentLength ?? 0;
            var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            byte[] buffer = new byte[64 * 1024];
            download.Report(part.Position, total);
            while (await body.ReadAsync(buffer).ConfigureAwait(false) is > 0 and var count)
            {
                part.Write(buffer, 0, count);
                download.Report(part.Position, total);
            }
        }

        File.Move(partPath, download.FilePath, overwrite: true);
        File.Delete(stampPath);
    }

    private async Task<HttpResponseMessage> OpenAsync(ObjectDownloadRequest download, string partPath, string stampPath)
    {
        string address = AddressOf(download.Bucket, download.Key);
        if (File.Exists(partPath) && File.Exists(stampPath)
            && RangeConditionHeaderValue.TryParse(File.ReadAllText(stampPath), out var stamp))
        {
            long offset = new FileInfo(partPath).Length;
            using var rest = new HttpRequestMessage(HttpMethod.Get, address);
            rest.Headers.Range = new RangeHeaderValue(offset, null);
            rest.Headers.IfRange = stamp;
            var answer = await Http.SendAsync(rest, default).ConfigureAwait(false);
            if (answer.StatusCode == HttpStatusCode.OK || answer.Content.Headers.ContentRange?.From == offset)
                return answer;
            answer.Dispose();
        }

        using var whole = new HttpRequestMessage(HttpMethod.Get, address);
        return await Http.SendAsync(whole, default).ConfigureAwait(false);
    }

    private static string StampOf(HttpResponseMessage response) =>
        response.Headers.ETag?.ToString() ?? response.Content.Headers.LastModified?.ToString("R") ?? "";

    private string AddressOf(string bucket, string key) =>
        endpoint.TrimEnd('/') + "/" + string.Join('/', key.Split('/').Prepend(bucket).Select(Uri.EscapeDataString));
}
