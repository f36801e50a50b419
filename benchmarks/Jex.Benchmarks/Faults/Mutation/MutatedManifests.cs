/*
 * Turns the sample's sheets into small JSON manifests, damages them and parses the result. Refusal
 * by a documented exception is fine; a manifest that parses must also pass the checks in Feed,
 * whose own exception type is undocumented and therefore counts as a fault.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Jex.Benchmarks;

/// <summary>Reads damaged package manifests, and checks that one that is accepted names only files inside the cache.</summary>
public sealed class MutatedManifests() : MutationBenchmark("manifests", 13_000)
{
    private string[] seeds = [];

    protected override void Prepare() => seeds =
    [
        .. SampleChapter.Sheets.Select(sheet => Describe(sheet.Name, Utf8(sheet.Text))).Chunk(3)
            .Select(files => TextOf(new PackageManifest(files).ToJson())),
    ];

    /// <summary>
    /// One input in four is damaged as raw bytes, which can break the UTF-8 itself; the others may
    /// take in words and lines from another manifest.
    /// </summary>
    protected override byte[] MakeInput(Mutator mutator) =>
        mutator.OneIn(4) ? mutator.Mutate(Utf8(mutator.Pick(seeds))) : Utf8(mutator.Mutate(mutator.Pick(seeds), seeds));

    protected override void Feed(byte[] input)
    {
        var manifest = PackageManifest.Parse(input);
        foreach (var file in manifest.Files)
        {
            // Resolving first exposes a name such as "../x", whose folder is then the parent. A
            // name such as "a/b" fails too, since only direct children of the folder pass.
            var folder = Path.GetDirectoryName(Path.GetFullPath(file.FileName, World.Folder.Path));
            if (folder != World.Folder.Path || file.Size < 0 || manifest.Find(file.Location) != file)
                throw new InvalidOperationException($"An unsound entry was accepted: {file}");
        }
    }

    protected override bool IsDocumented(Exception error) => error is InvalidDataException or JsonException;

    private static PackageFile Describe(string location, byte[] content)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(content));
        return new PackageFile(location, PackageFile.NameFor(location, hash), hash, content.Length, ["zh"]);
    }
}
