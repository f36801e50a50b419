using System.Security.Cryptography;
using System.Text.Json;

namespace Jex.Runtime.Packages;

/// <summary>One file of a package: where the game finds it, what the server calls it, and how to recognise it.</summary>
public sealed record PackageFile(string Location, string FileName, string Sha256, long Size, string[] Tags)
{
    /// <summary>Files are named by their content, so a name never has to be fetched or checked twice.</summary>
    public static string NameFor(string location, string sha256) => sha256 + Path.GetExtension(location).ToLowerInvariant();
}

/// <summary>The list of files that make up one version of a package.</summary>
public sealed class PackageManifest
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly Dictionary<string, PackageFile> byLocation = [];

    public PackageManifest(IReadOnlyList<PackageFile> files)
    {
        Files = files;
        foreach (var file in files)
        {
            if (!byLocation.TryAdd(file.Location, file))
                throw new InvalidDataException($"The manifest lists '{file.Location}' twice.");
        }
    }

    public IReadOnlyList<PackageFile> Files { get; }

    /// <summary>The server's file that holds the package's current version.</summary>
    public static string VersionFileName(string package) => package + ".version";

    /// <summary>A version is its manifest's digest, so a manifest that was damaged on the way or on disk is recognised.</summary>
    public static string VersionOf(byte[] json) => Convert.ToHexStringLower(SHA256.HashData(json))[..16];

    public static string FileName(string package, string version) => $"{package}_{version}.json";

    /// <summary>Reads a manifest from a server, refusing any entry that could name a file outside the cache.</summary>
    public static PackageManifest Parse(byte[] json)
    {
        var files = JsonSerializer.Deserialize<Document>(json, Json)?.Files ?? throw new InvalidDataException("Empty manifest.");
        foreach (var file in files)
        {
            bool sound = file is { Size: >= 0 } && RemoteNames.IsHex(file.Sha256, 64)
                && RemoteNames.IsPlainFileName(file.FileName) && file.FileName.StartsWith(file.Sha256, StringComparison.Ordinal);
            if (!sound)
                throw new InvalidDataException($"The manifest's entry for '{file?.Location}' is malformed.");
        }

        return new PackageManifest(files);
    }

    public PackageFile? Find(string location) => byLocation.GetValueOrDefault(location);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(new Document(Files), Json);

    private sealed record Document(IReadOnlyList<PackageFile> Files);
}
