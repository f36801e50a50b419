using System.Runtime.ExceptionServices;

namespace Jex;

public static partial class Downloader
{
    private const int BatchSize = 5;

    /// <summary>What a catalog may take: far more than any real one. It is read as it comes, and only its entries are kept.</summary>
    public const long CatalogLimit = 16 << 20;

    /// <summary>
    /// The most files that a catalog may list: far more than any real one, and a bound on what its entries hold however short
    /// its lines.
    /// </summary>
    public const int CatalogEntryLimit = 1 << 18;

    /// <summary>How much of a catalog's text the log shows: all of a real one.</summary>
    public const int CatalogExcerptLimit = 4 << 10;

    /// <summary>Reads a catalog: lines of name, MD5 and size, up to the first line of any other form.</summary>
    public static async Task<DirDownloadInfo> GetDirInfo(
        string url, string dirName, string catalogName, CancellationToken token = default)
    {
        string address = url + "/" + catalogName;
        var catalog = new CatalogReader();
        try
        {
            (await DownloadToMemory(address, CatalogLimit, catalog.Read, token)).Dispose();
        }
        catch (IOException) when (catalog.Failure is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }

        catalog.Finish();
        Log.Warning("GetDirInfo " + address + "\n" + catalog.Excerpt());
        var files = catalog.Entries;
        return new DirDownloadInfo { FileList = files, TotalSize = files.Sum(file => file.Size), Url = url, DirName = dirName };
    }

    /// <summary>Makes the local folder hold exactly the catalog's files.</summary>
    public static async Task DownloadDir(
        DirDownloadInfo info, Action<int, ulong>? progress = null, CancellationToken token = default)
    {
        var bad = info.FileList.Find(file => !RemoteNames.IsPlainFileName(file.FileName) || !RemoteNames.IsHex(file.Md5, 32));
        if (bad is not null)
            throw new InvalidDataException($"The catalog's entry '{bad.FileName}|{bad.Md5}' is malformed.");

        var obsolete = Directory.CreateDirectory(info.LocalDirPath).GetFiles().Select(file => file.Name).ToList();
        foreach (var batch in info.FileList.Chunk(BatchSize))
        {
            var downloads = new List<Task>();
            foreach (var file in batch.Where(file => file.Size != 0).DistinctBy(file => file.LocalFileName))
            {
                obsolete.Remove(file.LocalFileName);
                string path = info.LocalDirPath + "/" + file.LocalFileName;
                if (File.Exists(path) && Utility.FileMD5(path) == file.Md5)
                    continue;
                Log.Warning("DownloadDir file:" + path);
                string url = info.Url + "/" + file.LocalFileName;
                downloads.Add(DownloadVerified(url, path, file.Md5, file.Size, progress, token));
            }

            // Not the loop's fail-fast form: a retry must not meet this batch's writers.
            await Task.WhenAll(downloads);
        }

        foreach (string name in obsolete)
        {
            File.Delete(info.LocalDirPath + "/" + name);
            Log.Warning("obsoleted asset " + name + " deleted ");
        }

        Log.Warning(info.DirName + " downloaded");
    }

    /// <summary>
    /// Downloads a file under a name of its own and puts it at <paramref name="path"/> only if it has the given MD5, so that
    /// nothing unchecked or partial ever stands there.
    /// </summary>
    /// <param name="sizeLimit">The listed size, or a bound that fits what is fetched.</param>
    internal static async Task DownloadVerified(
        string url, string path, string md5, long sizeLimit, Action<int, ulong>? progress = null,
        CancellationToken token = default)
    {
        string incoming = path + ".unchecked";
        try
        {
            await Download(url, incoming, sizeLimit, progress, token);
            if (!Utility.FileMD5(incoming).Equals(md5, StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException($"{url} does not have the MD5 {md5}.");
            File.Move(incoming, path, overwrite: true);
        }
        finally
        {
            File.Delete(incoming);
        }
    }

    /// <summary>One entry of a catalog.</summary>
    public class DirFileInfo
    {
        public string FileName = "";
        public string Md5 = "";
        public long Size;
        public string? Raw;

        /// <summary>The name on the server and on disk; a changed file always gets a new one.</summary>
        public string LocalFileName => FileName + "_" + Md5 + ".asset";
    }

    /// <summary>A catalog, with where it came from and where it is mirrored.</summary>
    public class DirDownloadInfo
    {
        public List<DirFileInfo> FileList { get; internal set; } = [];
        public long TotalSize { get; internal set; }
        public string Url { get; internal set; } = "";
        public string DirName { get; internal set; } = "";
        public string LocalDirPath => App.DataPath + "/" + DirName;
    }
}
