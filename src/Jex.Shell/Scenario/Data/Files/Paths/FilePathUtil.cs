/*
 * Works on path text alone and never touches the disk. Extensions keep their leading dot, and a
 * path without one gives the empty text.
 */
namespace Vorla;

/// <summary>The path rules by which the scenario engine names files and sheets.</summary>
public static class FilePathUtil
{
    public static string GetExtension(string path) => Path.GetExtension(path);

    public static string ChangeExtension(string path, string extension) => Path.ChangeExtension(path, extension);

    public static string GetFileName(string path) => Path.GetFileName(path);

    public static string GetFileNameWithoutExtension(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>
    /// Strips two endings: "a.book.xls" gives "a", and so does "a.xls".
    /// </summary>
    public static string GetFileNameWithoutDoubleExtension(string path) =>
        GetFileNameWithoutExtension(GetFileNameWithoutExtension(path));

    /// <summary>The extension of a path, looking past a trailing <paramref name="doubleExtension"/>.</summary>
    public static string GetExtensionWithOutDouble(string path, string doubleExtension)
    {
        // With ".vorla" as the second ending, "x.png.vorla" gives ".png", while "x.png" gives
        // ".png" directly.
        var extension = GetExtension(path);
        return extension.Equals(doubleExtension, StringComparison.OrdinalIgnoreCase)
            ? GetExtension(path[..^extension.Length])
            : extension;
    }

    /// <summary>
    /// A dot at index 0 does not count, so ".vorla" comes back whole.
    /// </summary>
    public static string GetPathWithoutExtension(string path) => path.LastIndexOf('.') is > 0 and var dot ? path[..dot] : path;

    /// <summary>
    /// A null part is skipped as empty, but a rooted part discards those before it.
    /// </summary>
    public static string Combine(params string?[] parts) =>
        Path.Combine([.. parts.Select(part => part ?? "")]).Replace('\\', '/');

    public static string ToStreamingAssetsPath(string path) => AddFileProtocol(Combine(App.StreamingPath, path));

    public static string AddFileProtocol(string path)
    {
        if (path.Contains("://"))
            return path;
        return path.StartsWith('/') ? "file://" + path : "file:///" + path;
    }
}
