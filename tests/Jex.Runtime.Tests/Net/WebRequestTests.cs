namespace Jex.Runtime.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestServer server = new();

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Reads_servers_and_local_files_and_tells_failures_apart()
    {
        server.Serve("/a", "\uFEFF星");
        string local = world.Folder.Write("b.txt", "local");

        Assert.Equal("星", Send(WebRequest.Get(server.Url + "/a")).Text);
        Assert.Equal("local", Send(WebRequest.Get(local)).Text);
        Assert.Equal(404, Send(WebRequest.Get(server.Url + "/none")).StatusCode);
        Assert.Equal(WebOutcome.HttpError, Send(WebRequest.Get(local + "x")).Outcome);
        Assert.Equal(WebOutcome.NetworkError, Send(WebRequest.Get("http://127.0.0.1:1/")).Outcome);
        Assert.Equal(WebOutcome.NetworkError, Send(WebRequest.Get(null)).Outcome);
        Assert.Equal(WebOutcome.StorageError, Send(WebRequest.GetToFile(server.Url + "/a", local + "/below")).Outcome);
    }

    [Theory]
    [InlineData("abort")]
    [InlineData("silence")]
    public void A_body_that_never_ends_is_given_up_and_its_file_removed(string how)
    {
        server.Handle("/slow", context =>
        {
            context.Response.ContentLength64 = 100;
            context.Response.OutputStream.Write(new byte[10]);
        });
        string path = world.Folder.PathOf("part");
        var request = WebRequest.GetToFile(server.Url + "/slow", path);
        request.SilenceLimit = how == "silence" ? TimeSpan.FromMilliseconds(200) : null;

        var sending = request.SendAsync();
        if (how == "abort")
        {
            world.StepUntil(() => request.DownloadedBytes == 10);
            request.Abort();
        }

        world.Run(sending);
        Assert.Equal(WebOutcome.NetworkError, request.Outcome);
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData(true, null, 1 << 20)]
    [InlineData(true, 1L << 40, 1 << 20)]
    [InlineData(false, (1L << 20) + 1, 1 << 20)]
    [InlineData(true, null, null)]
    public void A_body_beyond_the_limit_fails_as_a_network_error_without_filling_memory(
        bool endless, long? announced, int? limit)
    {
        if (endless)
            server.ServeEndless("/big", announced);
        else
            server.Serve("/big", new byte[announced!.Value]);
        var request = WebRequest.Get(server.Url + "/big");
        if (limit is not null)
            request.SizeLimit = limit.Value;

        Assert.Equal(WebOutcome.NetworkError, Send(request).Outcome);
        Assert.Empty(request.Data);

        // An announced length is judged before a byte is read, a body without one as it arrives.
        Assert.InRange(request.DownloadedBytes, 0, announced is null ? request.SizeLimit + (128 << 10) : 0);
    }

    [Fact]
    public void A_body_as_long_as_the_limit_arrives_and_a_longer_local_file_does_not()
    {
        server.Serve("/fits", new byte[1000]);
        var fits = WebRequest.Get(server.Url + "/fits");
        var longer = WebRequest.Get(world.Folder.Write("long.txt", new string('x', 1001)));
        fits.SizeLimit = longer.SizeLimit = 1000;

        Assert.Equal(1000, Send(fits).Data.Length);
        Assert.Equal(WebOutcome.NetworkError, Send(longer).Outcome);
    }

    [Theory]
    [InlineData("\"first\"", "0123456789")]
    [InlineData("\"replaced\"", "abcdefghij")]
    public void A_broken_object_download_resumes_only_while_the_object_is_the_same(string laterTag, string expected)
    {
        var client = new ObjectStorageClient(server.Url);
        var download = new ObjectDownloadRequest("bucket", "dir/key", world.Folder.PathOf("object"));
        server.Handle("/bucket/dir/key", context =>
        {
            context.Response.Headers["ETag"] = "\"first\"";
            context.Response.ContentLength64 = 10;
            download.Progressed += (done, _) =>
            {
                if (done == 4)
                    context.Response.Abort();
            };
            context.Response.OutputStream.Write("0123"u8);
        });
        Assert.ThrowsAny<Exception>(() => world.Run(client.DownloadAsync(download)));

        server.Handle("/bucket/dir/key", context =>
        {
            bool resumes = context.Request.Headers["If-Range"] == laterTag && context.Request.Headers["Range"] == "bytes=4-";
            if (resumes)
            {
                context.Response.StatusCode = 206;
                context.Response.Headers["Content-Range"] = "bytes 4-9/10";
            }

            context.Response.Close((resumes ? "456789"u8 : "abcdefghij"u8).ToArray(), willBlock: true);
        });
        world.Run(client.DownloadAsync(download));

        Assert.Equal(expected, File.ReadAllText(download.FilePath));
        Assert.Single(Directory.GetFiles(world.Folder.Path, "object*"));
    }

    private WebRequest Send(WebRequest request)
    {
        world.Run(request.SendAsync());
        return request;
    }
}
