/*
 * Checks how web requests and object storage downloads end, against a local TestServer and the
 * world's temporary folder. A test registers an answer on the server, builds a WebRequest or an
 * ObjectStorageClient call and lets the world run until the task is over. WebRequest tests then
 * read the outcome from the request itself, while the object storage tests expect exceptions. Much
 * of the code concerns bodies that break off, stall or outgrow a limit, and what such a body
 * leaves on disk.
 */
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
        // The body starts with a byte order mark, which Text has to leave out, so the text read
        // back is one character long.
        server.Serve("/a", "\uFEFF星");
        string local = world.Folder.Write("b.txt", "local");

        Assert.Equal("星", Send(WebRequest.Get(server.Url + "/a")).Text);
        Assert.Equal("local", Send(WebRequest.Get(local)).Text);
        Assert.Equal(404, Send(WebRequest.Get(server.Url + "/none")).StatusCode);
        // A missing local file counts as an HTTP error, like a missing page, and not as a storage
        // error.
        Assert.Equal(WebOutcome.HttpError, Send(WebRequest.Get(local + "x")).Outcome);
        Assert.Equal(WebOutcome.NetworkError, Send(WebRequest.Get("http://127.0.0.1:1/")).Outcome);
        Assert.Equal(WebOutcome.NetworkError, Send(WebRequest.Get(null)).Outcome);
        // The target lies below b.txt, which is a file and not a folder, so the body arrives but
        // has nowhere to be written.
        Assert.Equal(WebOutcome.StorageError, Send(WebRequest.GetToFile(server.Url + "/a", local + "/below")).Outcome);
    }

    [Theory]
    [InlineData("abort")]
    [InlineData("silence")]
    [InlineData("too long")]
    public void A_file_stands_under_its_path_only_once_whole_and_a_broken_one_is_removed(string how)
    {
        server.Handle("/slow", context =>
        {
            // Announces 100 bytes, sends ten and leaves the response open, so the request hangs
            // halfway until it is aborted or the silence limit ends it.
            context.Response.ContentLength64 = 100;
            context.Response.OutputStream.Write(new byte[10]);
        });
        server.ServeEndless("/endless");
        server.Serve("/whole", new byte[100]);
        string path = world.Folder.PathOf("file");
        var request = WebRequest.GetToFile(server.Url + (how == "too long" ? "/endless" : "/slow"), path);
        request.SilenceLimit = how == "silence" ? TimeSpan.FromSeconds(5) : null;
        // 1000 is above the 100 bytes that /slow announces, so just the endless body can cross it.
        request.SizeLimit = 1000;

        var sending = request.SendAsync();
        if (how == "abort")
        {
            // Waiting for exactly ten bytes holds the request in mid-transfer, the moment at which
            // the partial file must exist and the final one must not.
            world.StepUntil(() => request.DownloadedBytes == 10);
            Assert.Equal((false, true), (File.Exists(path), File.Exists(WebRequest.PartialPathOf(path))));
            request.Abort();
        }

        world.Run(sending);
        Assert.Equal(WebOutcome.NetworkError, request.Outcome);
        Assert.Empty(Directory.GetFiles(world.Folder.Path));

        // The same path has to work again after the failure, and the folder then holds the
        // finished file with no partial one beside it.
        Assert.Equal(WebOutcome.Success, Send(WebRequest.GetToFile(server.Url + "/whole", path)).Outcome);
        Assert.Equal([path], Directory.GetFiles(world.Folder.Path));
    }

    /// <summary>
    /// The cases are an endless body without a length, one announcing 2^40 bytes, a finite one a
    /// single byte over the limit, and an endless one held only by the request's own default limit.
    /// </summary>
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
        // Bytes that were counted are not handed out after a failure. With a limit of 1,048,576
        // the count may reach 1,179,648, since 128 KiB of overshoot are tolerated.
        Assert.Empty(request.Data);

        // An announced length is judged before a byte is read, a body without one as it arrives.
        Assert.InRange(request.DownloadedBytes, 0, announced is null ? request.SizeLimit + (128 << 10) : 0);
    }

    [Fact]
    public void A_body_as_long_as_the_limit_arrives_and_a_longer_local_file_does_not()
    {
        // The limit is inclusive: 1000 bytes pass and 1001 fail. A local file is held to it as
        // well and reports the same network error.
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
            // Breaking the connection only once the client reports four bytes makes sure that
            // "0123" was received. Aborting straight after the write could lose them and leave
            // nothing to resume.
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
            // The client must send back the tag of the first answer and ask from byte 4. If the
            // tag is still "first", 206 delivers "456789" to complete the digits; if it is
            // "replaced", the whole new body has to take the place of the four old bytes.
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
        // The pattern also matches leftovers whose names begin with "object", so a forgotten
        // partial file would fail here.
        Assert.Single(Directory.GetFiles(world.Folder.Path, "object*"));
    }

    [Theory]
    [InlineData("endless", null)]
    [InlineData("endless", 1L << 40)]
    [InlineData("silent", null)]
    [InlineData("stalls", null)]
    public void An_object_beyond_its_limit_or_from_a_silent_server_fails_and_never_stands_under_its_path(
        string how, long? announced)
    {
        var client = new ObjectStorageClient(server.Url) { FileLimit = 1 << 20, MemoryLimit = 1 << 20 };
        string path = world.Folder.PathOf("object");
        if (how == "endless")
        {
            // Only the silence of the server may count.
            world.WallClock.IsStopped = true;
            server.ServeEndless("/bucket/key", announced);
        }
        else
        {
            server.Handle("/bucket/key", context =>
            {
                // A silent server sends not even headers, while a stalling one stops after ten of
                // 100 bytes. Both have to end in a timeout.
                if (how == "silent")
                    return;
                context.Response.ContentLength64 = 100;
                context.Response.OutputStream.Write(new byte[10]);
            });
        }

        // The same failure is provoked twice, since a download to a file and one into memory
        // report it through different exception types.
        var toFile = Assert.ThrowsAny<Exception>(() => world.Run(client.DownloadAsync(new("bucket", "key", path))));
        var intoMemory = Assert.Throws<WebRequestException>(() => world.Run(client.GetObjectAsync("bucket", "key")));

        Assert.False(File.Exists(path));
        Assert.Equal(WebOutcome.NetworkError, intoMemory.Outcome);
        if (how == "endless")
        {
            Assert.IsAssignableFrom<HttpRequestException>(toFile);
            // The limit appears in both messages as the plain number 1048576 between spaces.
            Assert.All([toFile.Message, intoMemory.Message], message => Assert.Contains($" {1 << 20} ", message));
            Assert.Empty(Directory.GetFiles(world.Folder.Path));
        }
        else
        {
            Assert.Equal(server.Url + "/bucket/key time out", Assert.IsType<TimeoutException>(toFile).Message);
            Assert.EndsWith("timed out", intoMemory.Message);
        }
    }

    /// <summary>
    /// Steps the world until the request is over and returns the same request, so that a test can
    /// read its outcome in one expression.
    /// </summary>
    private WebRequest Send(WebRequest request)
    {
        world.Run(request.SendAsync());
        return request;
    }
}
