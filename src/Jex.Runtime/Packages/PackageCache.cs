using System.Collections.Concurrent;

namespace Jex.Runtime.Packages;

/// <summary>A package's checked files and last manifest on disk. Safe to use from several threads.</summary>
internal sealed class PackageCache(string root)
{
    private readonly string filesFolder = Path.Combine(root, "Files");
    private readonly string incomingFolder = Path.Combine(root, "Incoming");
    private readonly string manifestFolder = Path.Combine(root, "Manifest");
    private readonly ConcurrentDictionary<string, long> sizes = new();

    /// <summary>Learns what is cached, and drops what an interrupted run left half written. Needs no room.</summary>
    public void Open()
    {
        foreach (var file in FilesIn(incomingFolder))
            file.Delete();
        foreach (var file in FilesIn(filesFolder))
            sizes[file.Name] = file.Length;
    }

    public bool Holds(PackageFile file) => sizes.TryGetValue(file.FileName, out long size) && size == file.Size;

    public string PathOf(PackageFile file) => Path.Combine(filesFolder, file.FileName);

    public string NewIncomingPath() => Path.Combine(incomingFolder, Guid.NewGuid().ToString("N"));

    /// <summary>Takes in a file whose size and hash have been checked.</summary>
    public void Admit(PackageFile file, string incomingPath)
    {
        Directory.CreateDirectory(filesFolder);
        File.Move(incomingPath, PathOf(file), overwrite: true);
        sizes[file.FileName] = file.Size;
    }

    public void DeleteAllBut(IEnumerable<PackageFile> kept)
    {
        foreach (string name in sizes.Keys.Except(kept.Select(file => file.FileName)))
        {
            File.Delete(Path.Combine(filesFolder, name));
            sizes.TryRemove(name, out _);
        }
    }

    /// <summary>The saved manifest of that name, unchecked; null when there is none.</summary>
    public byte[]? ReadManifest(string fileName)
    {
        string path = Path.Combine(manifestFolder, fileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void SaveManifest(string fileName, byte[] json)
    {
        foreach (var older in FilesIn(manifestFolder))
            older.Delete();
        AtomicFile.Write(Path.Combine(manifestFolder, fileName), json);
    }

    private static FileInfo[] FilesIn(string folder) => Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles() : [];
}
