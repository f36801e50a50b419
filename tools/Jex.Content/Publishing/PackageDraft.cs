namespace Jex.Content;

/// <summary>Turns source files of a game into the files that its package carries.</summary>
public interface IContentStep
{
    /// <summary>Changes the draft. A fault in the sources is an <see cref="InvalidDataException"/> that names the file.</summary>
    void Apply(PackageDraft draft);
}

/// <summary>The files about to be published, by location. It starts as the game folder, which it never changes.</summary>
public sealed class PackageDraft
{
    private readonly SortedDictionary<string, Func<Stream>> files = new(StringComparer.Ordinal);

    public PackageDraft(string gameFolder)
    {
        var visibleFiles = new EnumerationOptions { RecurseSubdirectories = true };
        foreach (string path in Directory.EnumerateFiles(gameFolder, "*", visibleFiles))
            files[Path.GetRelativePath(gameFolder, path).Replace('\\', '/')] = () => File.OpenRead(path);
        Remove(GameDescription.FileName);
    }

    /// <summary>A sorted copy, so a step may add and remove while it goes through it.</summary>
    public string[] Locations => [.. files.Keys];

    public Stream Open(string location) => files[location]();

    public void Put(string location, byte[] content) => files[location] = () => new MemoryStream(content, writable: false);

    public void Remove(string location) => files.Remove(location);
}
