namespace Jex.Runtime.Storage;

/// <summary>The files below one folder. No path leads out of it.</summary>
public sealed class FolderSource(string folder) : AssetSource
{
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public override string? Locate(string path)
    {
        if (path.Contains('\0'))
            return null;
        var local = Path.GetFullPath(Path.Join(root, path));
        return local.StartsWith(root, StringComparison.Ordinal) && File.Exists(local) ? local : null;
    }
}
