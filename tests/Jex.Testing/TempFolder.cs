/*
 * Makes a uniquely named directory on construction, writes files beneath it, and deletes the whole
 * tree on disposal.
 */
namespace Jex.Testing;

/// <summary>A folder that lasts for one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("jex-").FullName;

    public string PathOf(string relative) => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        var path = PathOf(relative);
        // WriteAllBytes creates no directories, so "a/b.txt" needs "a" made first.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        // Deleting a missing directory throws; the check lets Dispose run twice.
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
