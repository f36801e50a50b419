namespace Vorla;

/// <summary>File extensions that the scenario engine treats specially.</summary>
public static class ExtensionUtil
{
    public const string Ogg = ".ogg";
    public const string Mp3 = ".mp3";
    public const string Movie = ".usm";

    /// <summary>May follow a file's real extension, and is skipped when its type is worked out.</summary>
    public const string VorlaFile = ".vorla";

    public static bool IsSupportOggPlatform() => false;

    public static string ChangeSoundExt(string path) => HasExtension(path, Ogg) ? FilePathUtil.ChangeExtension(path, Mp3) : path;

    internal static bool HasExtension(string path, string extension) =>
        FilePathUtil.GetExtension(path).Equals(extension, StringComparison.OrdinalIgnoreCase);
}
