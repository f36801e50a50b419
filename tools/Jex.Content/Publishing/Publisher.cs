using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Jex.Content;

/// <summary>What to publish, where to, and the address that it will be served at.</summary>
public sealed record PublishJob(string GameFolder, string ModulePath, string Root, string Url)
{
    /// <summary>An app's shipped files, to be given the version document's address and the package's built-in files.</summary>
    public string? ShippedFolder { get; init; }

    /// <summary>Deletes the files of earlier versions, which a live server keeps for players still fetching them.</summary>
    public bool Prune { get; init; }
}

/// <summary>Writes a content root: the package, the module, its metadata files and the version document.</summary>
public sealed class Publisher(TextWriter progress)
{
    public const string VersionDocumentName = "version.json";

    /// <summary>Run in order on the game's files before they are packed. The books come last, as their check looks for every
    /// file that the stories name.</summary>
    private static readonly IContentStep[] Steps = [new DicingStep(), new BookStep()];

    public void Publish(PublishJob job)
    {
        if (!RemoteNames.IsWebAddress(job.Url))
            throw new InvalidDataException($"'{job.Url}' is not an http or https address.");
        string url = job.Url.TrimEnd('/');
        var game = GameDescription.Read(job.GameFolder);
        var draft = new PackageDraft(job.GameFolder);
        foreach (var step in Steps)
            step.Apply(draft);

        // Each file is written before the one that names it, so a live root is sound at every moment.
        var root = new OutputFolder(job.Root);
        var manifest = WritePackage(root, game, draft);
        WriteMetadata(root, job.ModulePath);
        string codeHash = WriteModule(root, game, job.ModulePath);
        root.Write(VersionDocumentName, Encoding.UTF8.GetBytes(VersionDocument(game, url, codeHash).ToString()));
        if (job.Prune)
            root.DeleteOthers();

        if (job.ShippedFolder is { } shipped)
        {
            WriteBuiltInFiles(shipped, manifest.Files.Where(file => game.IsBuiltIn(file.Location)), draft);
            WriteSettings(shipped, $"{url}/{VersionDocumentName}", game);
        }

        string size = Utility.GetAdaptiveMemoryLength(manifest.Files.Sum(file => file.Size));
        progress.WriteLine($"Published {manifest.Files.Count} assets ({size}) for {url}; {root.WrittenCount} files written.");
    }

    private PackageManifest WritePackage(OutputFolder root, GameDescription game, PackageDraft draft)
    {
        string[] folders = [.. game.Platforms.Select(platform => $"{game.ContentVersion}/res/{platform}/")];
        string[] locations = draft.Locations;
        var files = new List<PackageFile>();
        var sinceReport = Stopwatch.StartNew();
        foreach (string location in locations)
        {
            var file = Describe(location, game, draft);
            files.Add(file);
            foreach (string folder in folders)
                root.WriteHashed(folder + file.FileName, file.Size, () => draft.Open(location));
            if (sinceReport.Elapsed.TotalSeconds >= 1)
            {
                progress.WriteLine($"Packing {files.Count} of {locations.Length}...");
                sinceReport.Restart();
            }
        }

        var manifest = new PackageManifest(files);
        byte[] json = manifest.ToJson();
        string version = PackageManifest.VersionOf(json);
        foreach (string folder in folders)
        {
            root.Write(folder + PackageManifest.FileName(YooAssetHelper.DefaultPackage, version), json);
            root.Write(folder + PackageManifest.VersionFileName(YooAssetHelper.DefaultPackage), Encoding.UTF8.GetBytes(version));
        }

        return manifest;
    }

    private static PackageFile Describe(string location, GameDescription game, PackageDraft draft)
    {
        using var content = draft.Open(location);
        string hash = Convert.ToHexStringLower(SHA256.HashData(content));
        string fileName = PackageFile.NameFor(location, hash);
        if (!RemoteNames.IsPlainFileName(fileName))
            throw new InvalidDataException($"{location}: the extension cannot be part of an address.");
        return new PackageFile(location, fileName, hash, content.Length, game.TagsOf(location));
    }

    /// <summary>The metadata files are the app's assemblies that the module was built against; they lie beside it.</summary>
    private static void WriteMetadata(OutputFolder root, string modulePath)
    {
        var catalog = new StringBuilder();
        foreach (string path in ReferencedFiles(modulePath).Where(File.Exists))
        {
            byte[] image = File.ReadAllBytes(path);
            var entry = new Downloader.DirFileInfo { FileName = Path.GetFileName(path), Md5 = Utility.BytesMD5(image) };
            root.Write("aotmeta/" + entry.LocalFileName, image);
            catalog.Append($"{entry.FileName}|{entry.Md5}|{image.Length}\n");
        }

        // The app takes an empty answer for a failure, so a catalog without entries is one empty line.
        root.Write("aotmeta/aotmeta.catalog", Encoding.UTF8.GetBytes(catalog.Length == 0 ? "\n" : catalog.ToString()));
    }

    private static string[] ReferencedFiles(string modulePath)
    {
        try
        {
            using var image = new PEReader(File.OpenRead(modulePath));
            var metadata = image.GetMetadataReader();
            return [.. metadata.AssemblyReferences
                .Select(reference => metadata.GetString(metadata.GetAssemblyReference(reference).Name))
                .Select(name => Path.Combine(Path.GetDirectoryName(modulePath)!, name + ".dll"))];
        }
        catch (Exception error) when (error is BadImageFormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"{modulePath} is not a .NET assembly.");
        }
    }

    private static string WriteModule(OutputFolder root, GameDescription game, string modulePath)
    {
        byte[] image = File.ReadAllBytes(modulePath);
        string hash = Utility.BytesMD5(image).ToUpperInvariant();
        root.Write($"{game.ContentVersion}/hf/{game.CodeVersion}_{hash}.asset", image);
        return hash;
    }

    private static JsonObject VersionDocument(GameDescription game, string url, string codeHash)
    {
        var block = new JsonObject
        {
            ["server_url"] = game.ServerUrl,
            ["game_ver"] = game.GameVersion,
            ["content_ver"] = game.ContentVersion,
            ["cdn"] = url,
            ["code_ver"] = game.CodeVersion,
            ["code_hash"] = codeHash,
        };

        // iOS apps require a review block; version 0 puts none of them under review.
        var review = block.DeepClone();
        review["app_ver"] = 0;
        return new JsonObject
        {
            ["app_ver"] = game.AppVersion,
            ["app_upgrade_url"] = game.AppUpgradeUrl,
            ["ver_info"] = block,
            ["ios_censor_info"] = review,
        };
    }

    private static void WriteBuiltInFiles(string shipped, IEnumerable<PackageFile> files, PackageDraft draft)
    {
        var folder = new OutputFolder(Path.Combine(shipped, "Streaming", PackageHost.BuiltInFolderName));
        foreach (var file in files)
            folder.WriteHashed(file.FileName, file.Size, () => draft.Open(file.Location));
        folder.DeleteOthers();
    }

    /// <summary>Gives the app the server's address, and the game's names where game.json has them.</summary>
    private static void WriteSettings(string shipped, string versionDocumentUrl, GameDescription game)
    {
        const string Name = "Streaming/GameSetting/GameSettingData.json";
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, Name)))!;
        settings[nameof(GameSettingData.VerUpdateUrl)] = versionDocumentUrl;
        if (game.ProductName is { } name)
            settings[nameof(GameSettingData.ProductName)] = name;
        if (game.ProductPrefix is { } prefix)
            settings[nameof(GameSettingData.ProductPrefix)] = prefix;
        new OutputFolder(shipped).Write(Name, Encoding.UTF8.GetBytes(settings.ToString()));
    }
}
