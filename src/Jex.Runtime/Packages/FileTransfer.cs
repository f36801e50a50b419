using System.Security.Cryptography;

namespace Jex.Runtime.Packages;

/// <summary>How hard a transfer tries: files at once, retries per file, and how long a file may stay silent.</summary>
public readonly record struct TransferLimits(int FilesAtOnce, int Retries, float TimeoutSeconds = 60);

/// <summary>Downloads or unpacks files into the cache. Counts and bytes are known before <see cref="Begin"/>.</summary>
public sealed class FileTransfer : PackageOperation
{
    private readonly PackageFile[] files;
    private readonly Func<PackageFile, int, string> addressOf;
    private readonly PackageCache cache;
    private readonly TransferLimits limits;
    private readonly CancellationToken packageClosed;
    private readonly HashSet<WebRequest> running = [];
    private long finishedBytes;
    private bool begun;

    internal FileTransfer(
        IEnumerable<PackageFile> files, Func<PackageFile, int, string> addressOf, PackageCache cache, TransferLimits limits,
        CancellationToken packageClosed)
    {
        this.files = [.. files.DistinctBy(file => file.FileName)];
        (this.addressOf, this.cache, this.limits, this.packageClosed) = (addressOf, cache, limits, packageClosed);
        TotalBytes = this.files.Sum(file => file.Size);
    }

    public int TotalCount => files.Length;
    public long TotalBytes { get; }

    public long TransferredBytes
    {
        get
        {
            lock (running)
                return finishedBytes + running.Sum(request => request.DownloadedBytes);
        }
    }

    public override float Progress => TotalBytes == 0 ? base.Progress : Math.Min(1, (float)TransferredBytes / TotalBytes);

    /// <summary>Starts the transfer. The first file that runs out of retries stops the others and fails it.</summary>
    public void Begin()
    {
        if (begun)
            return;
        begun = true;
        var options = new ParallelOptions { MaxDegreeOfParallelism = limits.FilesAtOnce, CancellationToken = packageClosed };
        Run(() => Parallel.ForEachAsync(files, options, TransferAsync));
    }

    private async ValueTask TransferAsync(PackageFile file, CancellationToken token)
    {
        for (int attempt = 0; await AttemptAsync(file, attempt, token) is { } error; attempt++)
        {
            token.ThrowIfCancellationRequested();
            if (attempt >= limits.Retries)
                throw new IOException($"{file.Location}: {error}");
        }
    }

    /// <returns>What went wrong, or null once the file is in the cache.</returns>
    private async Task<string?> AttemptAsync(PackageFile file, int attempt, CancellationToken token)
    {
        string incoming = cache.NewIncomingPath();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var request = WebRequest.GetToFile(addressOf(file, attempt), incoming);
        request.SilenceLimit = TimeSpan.FromSeconds(limits.TimeoutSeconds);
        request.SizeLimit = file.Size;
        request.Hash = hash;

        lock (running)
            running.Add(request);
        using (token.Register(request.Abort))
            await request.SendAsync();

        bool intact = request.DownloadedBytes == file.Size
            && Convert.ToHexString(hash.GetHashAndReset()).Equals(file.Sha256, StringComparison.OrdinalIgnoreCase);
        string? error = request.Error ?? (intact ? null : "the file does not match the manifest");
        lock (running)
        {
            running.Remove(request);
            finishedBytes += error is null ? file.Size : 0;
        }

        // No retry can write where the file system refuses.
        if (request.StorageFailure is not null)
            throw new WebRequestException(request);
        if (error is null)
            cache.Admit(file, incoming);
        else if (File.Exists(incoming))
            File.Delete(incoming);
        return error;
    }
}
