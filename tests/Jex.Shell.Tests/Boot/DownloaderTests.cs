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
        Assert.Equal(4, server.Requests.Length);
        Assert.Equal(["retry: 2", "retry: 1", "retry: 0"], world.Warnings.Select(line => line[^8..]));

        world.WallClock.IsStopped = false;
        server.Handle("/stall", _ => { });
        var error = Assert.Throws<TimeoutException>(() => world.Run(Downloader.Download(server.Url + "/stall", path)));
        Assert.Equal(server.Url + "/stall time out", error.Message);
        Assert.Equal(3, world.Warnings.Count);
    }

    [Fact]
    public void Mirroring_fetches_what_is_missing_or_damaged_and_deletes_what_is_not_listed()
    {
        string[] names = ["fresh", "damaged", "missing"];
        world.Folder.Write("data/dir/" + LocalName("fresh"), "fresh");
        world.Folder.Write("data/dir/" + LocalName("damaged"), "oops");
        world.Folder.Write("data/dir/stray", "x");

        var info = Mirror($"{Offer("fresh")}\r\nhollow|{Md5("")}|0\r{Offer("damaged")}\n{Offer("missing")}\n\n{Offer("after")}");

        Assert.Equal(19, info.TotalSize);
        Assert.Equal(names.Order(), Directory.GetFiles(info.LocalDirPath).Select(File.ReadAllText).Order());
        Assert.Equal(3, server.Requests.Length);
    }

    [Theory]
    [InlineData("../up|0123456789abcdef0123456789abcdef|1")]
    [InlineData("name|../../../../../../../../../../up|1")]
    public void A_malformed_entry_fails_before_anything_is_written_or_deleted(string entry)
    {
        string stray = world.Folder.Write("data/dir/stray", "x");

        Assert.Throws<InvalidDataException>(() => Mirror(Offer("good") + "\n" + entry));
        Assert.Equal([stray], Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_tampered_file_is_deleted_and_fails_the_mirroring_after_its_batch_has_settled()
    {
        string catalog = Offer("tampered") + "\n" + Offer("slow");
        server.Serve("/" + LocalName("tampered"), "evil");
        server.Handle("/" + LocalName("slow"), context =>
        {
            System.Threading.Thread.Sleep(100);
            context.Response.Close("slow"u8.ToArray(), willBlock: true);
        });

        Assert.Throws<InvalidDataException>(() => Mirror(catalog));
        Assert.Equal(["slow"], Directory.GetFiles(App.DataPath + "/dir").Select(File.ReadAllText));
    }

    private static string Md5(string text) => Utility.BytesMD5(Encoding.UTF8.GetBytes(text));

    private static string LocalName(string name) => $"{name}_{Md5(name)}.asset";

    /// <summary>Serves a file whose content is its name, and gives its catalog line.</summary>
    private string Offer(string name)
    {
        server.Serve("/" + LocalName(name), name);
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
