/*
 * Feeds damaged catalogs to the downloader and checks the folder it leaves. Prepare serves three
 * files and builds a valid catalog of them, from which MakeInput derives each damaged one. Feed
 * serves that, mirrors the folder and compares the files on disk with the list as it was parsed.
 */
namespace Jex.Benchmarks;

/// <summary>Mirrors a folder from a server on loopback whose catalog is damaged.</summary>
public sealed class MutatedCatalogs() : MutationBenchmark("catalogs", 2000)
{
    private const string Mirror = "aotmeta";
    private const string CatalogName = "aotmeta.catalog";

    private TestServer server = null!;
    private string[] seeds = [];

    protected override void Prepare()
    {
        server = new TestServer();
        var catalog = "";
        foreach (var (name, text) in SampleChapter.Sheets.Take(3))
        {
            var entry = new Downloader.DirFileInfo { FileName = name, Md5 = Utility.BytesMD5(Utf8(text)) };
            server.Serve("/" + entry.LocalFileName, text);
            // The length is in bytes, not characters: an "é" counts as 2.
            catalog += $"{name}|{entry.Md5}|{Utf8(text).Length}\n";
        }
        seeds = [catalog];
        // The undamaged catalog must mirror without error before damaged ones mean anything.
        Feed(Utf8(catalog));
    }

    protected override byte[] MakeInput(Mutator mutator) =>
        mutator.OneIn(4) ? mutator.Mutate(Utf8(seeds[0])) : Utf8(mutator.Mutate(seeds[0], seeds));

    protected override void Feed(byte[] input)
    {
        server.Serve("/" + CatalogName, input);
        var info = World.Run(Downloader.GetDirInfo(server.Url, Mirror, CatalogName));
        World.Run(Downloader.DownloadDir(info));

        var listed = info.FileList.Select(file => Path.Combine(App.DataPath, Mirror, file.LocalFileName));
        // Set equality catches both missing files and leftovers, such as those of an earlier
        // input.
        if (!Directory.GetFiles(World.Folder.Path, "*", SearchOption.AllDirectories).ToHashSet().SetEquals(listed))
            throw new InvalidOperationException("The mirror does not hold exactly the catalog's files.");
    }

    protected override bool IsDocumented(Exception error) =>
        error is InvalidDataException or IOException or WebRequestException or FormatException or OverflowException;

    protected override void Finish() => server.Dispose();
}
