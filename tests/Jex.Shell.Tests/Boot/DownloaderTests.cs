/*
 * Runs Downloader against a local server to check its retries, stall limit, size bounds, catalog
 * parsing and directory mirroring. A catalog is a list of name|md5|size lines. Offer serves one
 * file and returns its line, and Mirror serves the catalog, parses it with GetDirInfo and passes
 * the result to DownloadDir. The wall clock is stopped in the constructor, so a test about
 * stalling has to start it again itself.
 */
using System.Text;

namespace Jex.Shell.Tests;

public sealed class DownloaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestServer server = new();

    public DownloaderTests() => world.WallClock.IsStopped = true;

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void An_error_is_tried_four_times_and_a_stall_only_once()
    {
        string path = world.Folder.PathOf("file");
        Assert.Throws<WebRequestException>(() => world.Run(Downloader.Download(server.Url + "/none", path)));
        // One first try and three retries. Each warning ends with the number of retries left,
        // which the last eight characters show.
        Assert.Equal(4, server.Requests.Length);
        Assert.Equal(["retry: 2", "retry: 1", "retry: 0"], world.Warnings.Select(line => line[^8..]));

        world.WallClock.IsStopped = false;
        // A handler that does nothing leaves the request open without an answer.
        server.Handle("/stall", _ => { });
        var error = Assert.Throws<TimeoutException>(() => world.Run(Downloader.Download(server.Url + "/stall", path)));
        Assert.Equal(server.Url + "/stall time out", error.Message);
        // Still the three warnings from before, so the stall caused no retry.
        Assert.Equal(3, world.Warnings.Count);
    }

    /// <summary>
    /// An announced length of 1L &lt;&lt; 40 lets the size be refused from the header. With null
    /// the excess shows only while bytes arrive. Both must end in the same error, naming the limit
    /// that applies.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(false, 1L << 40)]
    [InlineData(true, null)]
    [InlineData(true, 1L << 40)]
    public void A_fetch_into_memory_that_never_ends_fails_like_a_broken_link(bool catalog, long? announced)
    {
        server.ServeEndless("/endless", announced);

        var error = Assert.Throws<IOException>(() => world.Run(catalog
            ? Downloader.GetDirInfo(server.Url, "dir", "endless")
            : Downloader.DownloadToMemory(server.Url + "/endless")));
        Assert.StartsWith($"Download {server.Url}/endless Fail err:", error.Message);
        Assert.Contains($" {(catalog ? Downloader.CatalogLimit : Downloader.SmallFileLimit)} ", error.Message);
    }

    [Fact]
    public void A_catalog_may_be_far_longer_than_a_small_file()
    {
        string line = $"file|{Md5("")}|1\n";
        // With a 32-digit hash a line is 40 bytes, so this many lines end just past
        // SmallFileLimit: the plain fetch must refuse the body and the catalog reader must accept
        // it.
        server.Serve("/long", string.Concat(Enumerable.Repeat(line, (int)(Downloader.SmallFileLimit / line.Length) + 1)));

        Assert.Throws<IOException>(() => world.Run(Downloader.DownloadToMemory(server.Url + "/long")));
        Assert.True(world.Run(Downloader.GetDirInfo(server.Url, "dir", "long")).FileList.Count > 100_000);
    }

    /// <summary>
    /// 24 pieces two seconds apart take about 48 seconds, so this passes only if each new piece
    /// restarts the five-second limit.
    /// </summary>
    [Fact]
    public void The_boot_reads_a_catalog_that_trickles_in_for_longer_than_the_stall_limit()
    {
        const int Pieces = 24;
        world.WallClock.IsStopped = false;
        Downloader.CdnRoot = server.Url;
        // The entry has size 0 and no file is served for it, so an attempt to fetch it would show
        // up as an error.
        var next = server.ServeTrickle("/aotmeta/aotmeta.catalog", Encoding.UTF8.GetBytes($"hollow|{Md5("")}|0"), Pieces);

        // A piece every two seconds of the app's clock, and more than five seconds in all on the real one too.
        var loading = HybridCLRStarter.LoadAllAOTMetas();
        for (int i = 0; i < Pieces; i++)
        {
            next();
            world.StepSlowly(2);
        }

        world.Run(loading);
        Assert.True(HybridCLRStarter.AOTMetaLoaded);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_catalog_read_in_pieces_of_a_byte_reads_as_it_would_whole()
    {
        // A mark, and line breaks of each kind, split across pieces.
        byte[] catalog = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(
            $"\u00e9t\u00e9|{Md5("a")}|1\r\nb|{Md5("b")}|2\rc|{Md5("c")}|3\r\n\r\nd|{Md5("d")}|4")];
        var next = server.ServeTrickle("/list", catalog, catalog.Length);
        var reading = Downloader.GetDirInfo(server.Url, "dir", "list");
        for (int i = 0; i < catalog.Length; i++)
        {
            next();
            world.StepSlowly(0.02f);
        }

        var info = world.Run(reading);
        // The blank line ends the catalog, so d is not listed and the sizes add up to 1 + 2 + 3 =
        // 6.
        Assert.Equal(["\u00e9t\u00e9", "b", "c"], info.FileList.Select(file => file.FileName));
        Assert.Equal(6, info.TotalSize);
        // The log still holds the whole text with d in it, less the three bytes of the mark.
        Assert.EndsWith($"/list\n{Encoding.UTF8.GetString(catalog.AsSpan(3))}", world.Warnings[^1]);
    }

    /// <summary>
    /// The body is exactly CatalogLimit bytes long. Rows without separators give no entries, be it
    /// many short lines or a single huge one, and the last row holds exactly as many entries as are
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("7\n", 0)]
    [InlineData("7", 0)]
    [InlineData("file|00000000000000000000000000000000|1\n", Downloader.CatalogEntryLimit)]
    public void A_catalog_at_its_bound_keeps_its_entries_and_logs_only_its_start(string line, int entries)
    {
        var body = new byte[Downloader.CatalogLimit];
        for (int i = 0; i < body.Length; i++)
            body[i] = (byte)line[i % line.Length];
        // Turns what follows the last allowed entry into line breaks, so the body keeps its full
        // length without gaining entries.
        if (entries > 0)
            body.AsSpan(entries * line.Length).Fill((byte)'\n');
        server.Serve("/list", body);

        var info = world.Run(Downloader.GetDirInfo(server.Url, "dir", "list"));
        Assert.Equal(entries, info.FileList.Count);
        string logged = world.Warnings[^1];
        // The margin of 200 leaves room for the text around the excerpt.
        Assert.InRange(logged.Length, Downloader.CatalogExcerptLimit, Downloader.CatalogExcerptLimit + 200);
        Assert.EndsWith($"... and {Downloader.CatalogLimit - Downloader.CatalogExcerptLimit} bytes more", logged);
    }

    [Fact]
    public void A_catalog_answered_with_an_error_page_fails_with_its_status_and_not_its_page()
    {
        server.Handle("/list", context =>
        {
            context.Response.StatusCode = 500;
            // The page looks like an entry with an unreadable size. Parsing it would give
            // InvalidDataException, so the IOException shows that the status is checked first.
            context.Response.Close("not|a|size"u8.ToArray(), willBlock: true);
        });

        var error = Assert.Throws<IOException>(() => world.Run(Downloader.GetDirInfo(server.Url, "dir", "list")));
        Assert.Contains("HTTP 500", error.Message);
    }

    /// <summary>
    /// The first row is one entry past the limit accepted above; the second is a single entry with
    /// a name of 5000 characters.
    /// </summary>
    [Theory]
    [InlineData(Downloader.CatalogEntryLimit + 1, 1, "more than the")]
    [InlineData(1, 5000, "too long for an entry")]
    public void A_catalog_of_too_many_entries_or_an_overlong_one_fails(int entries, int nameLength, string complaint)
    {
        string line = $"{new string('n', nameLength)}|{Md5("")}|1\n";
        server.Serve("/list", string.Concat(Enumerable.Repeat(line, entries)));

        var error = Assert.Throws<InvalidDataException>(() => world.Run(Downloader.GetDirInfo(server.Url, "dir", "list")));
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// The rows stall at different points: before any answer, after the headers, and in the middle
    /// of an entry.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file|")]
    public void A_fetch_into_memory_is_given_up_after_five_seconds_without_a_new_byte(string? sent)
    {
        world.WallClock.IsStopped = false;
        server.Handle("/silent", context =>
        {
            if (sent is null)
                return;
            context.Response.SendChunked = true;
            context.Response.OutputStream.Write(Encoding.UTF8.GetBytes(sent));
            context.Response.OutputStream.Flush();
        });

        var error = Assert.Throws<TimeoutException>(() => world.Run(Downloader.GetDirInfo(server.Url, "dir", "silent")));
        Assert.Equal(server.Url + "/silent time out", error.Message);
        // The upper bound rules out a second attempt, which would need another five seconds.
        Assert.InRange(Clock.Time, 5, 8);
    }

    [Fact]
    public void Mirroring_fetches_what_is_missing_or_damaged_and_deletes_what_is_not_listed()
    {
        string[] names = ["fresh", "damaged", "missing"];
        world.Folder.Write("data/dir/" + LocalName("fresh"), "fresh");
        world.Folder.Write("data/dir/" + LocalName("damaged"), "oops");
        world.Folder.Write("data/dir/stray", "x");

        // Mixes the three kinds of line break. The zero-size hollow needs neither a request nor a
        // file, and "after" lies beyond the blank line, so it is ignored.
        var info = Mirror($"{Offer("fresh")}\r\nhollow|{Md5("")}|0\r{Offer("damaged")}\n{Offer("missing")}\n\n{Offer("after")}");

        // 5 + 0 + 7 + 7 for fresh, hollow, damaged and missing.
        Assert.Equal(19, info.TotalSize);
        Assert.Equal(names.Order(), Directory.GetFiles(info.LocalDirPath).Select(File.ReadAllText).Order());
        // The catalog, damaged and missing; fresh already matches its hash and is not asked for.
        Assert.Equal(3, server.Requests.Length);
    }

    /// <summary>
    /// Name and hash both become part of the local file name, so a path in either could lead out of
    /// the directory.
    /// </summary>
    [Theory]
    [InlineData("../up|0123456789abcdef0123456789abcdef|1")]
    [InlineData("name|../../../../../../../../../../up|1")]
    public void A_malformed_entry_fails_before_anything_is_written_or_deleted(string entry)
    {
        string stray = world.Folder.Write("data/dir/stray", "x");

        // The good entry comes first, so an early download or clean-up would be visible: the whole
        // catalog has to be checked before the directory is touched.
        Assert.Throws<InvalidDataException>(() => Mirror(Offer("good") + "\n" + entry));
        Assert.Equal([stray], Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The listed size is 4 bytes. Three rows send without end, framed in different ways, and the
    /// last sends 2 of its 4 announced bytes and goes quiet.
    /// </summary>
    [Theory]
    [InlineData("chunked")]
    [InlineData("announced")]
    [InlineData("unframed")]
    [InlineData("stalls")]
    public void A_listed_file_that_grows_past_its_size_or_stalls_leaves_nothing_under_its_name(string how)
    {
        string catalog = Offer("file");
        string path = "/" + LocalName("file");
        if (how == "stalls")
        {
            world.WallClock.IsStopped = false;
            server.Handle(path, context =>
            {
                context.Response.ContentLength64 = 4;
                context.Response.OutputStream.Write("fi"u8);
            });
        }
        else if (how == "unframed")
        {
            server.ServeEndlessUnframed(path);
        }
        else
        {
            server.ServeEndless(path, how == "announced" ? 1L << 40 : null);
        }

        Assert.ThrowsAny<Exception>(() => Mirror(catalog));
        // Looks for files of any name, so a partial download left under a temporary name would
        // fail here too.
        Assert.Empty(Directory.GetFiles(App.DataPath + "/dir"));
    }

    [Fact]
    public void A_tampered_file_is_deleted_and_fails_the_mirroring_after_its_batch_has_settled()
    {
        string catalog = Offer("tampered") + "\n" + Offer("slow");
        server.Serve("/" + LocalName("tampered"), "evil");
        server.Handle("/" + LocalName("slow"), context =>
        {
            // Makes the good file finish after the bad one has failed. It must still be on disk
            // when the exception arrives, so DownloadDir has to wait for both.
            System.Threading.Thread.Sleep(100);
            context.Response.Close("slow"u8.ToArray(), willBlock: true);
        });

        Assert.Throws<InvalidDataException>(() => Mirror(catalog));
        Assert.Equal(["slow"], Directory.GetFiles(App.DataPath + "/dir").Select(File.ReadAllText));
    }

    private static string Md5(string text) => Utility.BytesMD5(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Must match the name Downloader builds, as it serves here both as the request path and as the
    /// name on disk.
    /// </summary>
    private static string LocalName(string name) => $"{name}_{Md5(name)}.asset";

    /// <summary>Serves a file whose content is its name, and gives its catalog line.</summary>
    private string Offer(string name)
    {
        server.Serve("/" + LocalName(name), name);
        // Length counts characters, so it equals the served byte count only for ASCII names.
        return $"{name}|{Md5(name)}|{name.Length}";
    }

    private Downloader.DirDownloadInfo Mirror(string catalog)
    {
        server.Serve("/list", catalog);
        var info = world.Run(Downloader.GetDirInfo(server.Url, "dir", "list"));
        world.Run(Downloader.DownloadDir(info));
        return info;
    }
}
