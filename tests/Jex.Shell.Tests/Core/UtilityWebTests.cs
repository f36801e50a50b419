/*
 * Exercises two helper groups of Utility: checksums, against a known value for "123456789", and
 * object storage downloads, against a local server while a hand-stepped world drives each
 * operation to its end.
 */
namespace Jex.Shell.Tests;

public class UtilityWebTests
{
    [Fact]
    public void Crc64_is_the_standard_one_and_continues_from_a_seed()
    {
        using var folder = new TempFolder();
        const ulong CheckValue = 0x995DC9BBDF1939FA;

        Assert.Equal(CheckValue, Utility.BytesCrc64("123456789"u8.ToArray(), 0));
        // The checksum of "1234" seeds that of a file holding "56789", so the chained result must
        // equal the one taken over all nine characters at once.
        Assert.Equal(CheckValue, Utility.FileCrc64(folder.Write("rest", "56789"), Utility.BytesCrc64("1234"u8.ToArray(), 0)));
        Assert.Equal("none is not", Assert.Throws<FileNotFoundException>(() => Utility.FileCrc64("none", 0)).Message);
    }

    [Fact]
    public void Object_downloads_report_progress_and_keep_their_failures()
    {
        using var world = new TestWorld();
        using var server = new TestServer();
        world.WallClock.IsStopped = true;
        server.Serve("/bucket/key", "content");
        server.Serve("/bucket/empty", "");
        var client = new ObjectStorageClient(server.Url);
        Utility.OssAsyncOperation Download(string key)
        {
            var operation = Utility.SendDownload(client, new("bucket", key, world.Folder.PathOf(key)));
            world.StepUntil(() => !operation.KeepWaiting);
            return operation;
        }

        Assert.True(Download("key") is { Success: true, Progress: 100, TransferredBytes: 7, TotalBytes: 7 });
        // Zero of zero bytes gives no percentage, so an empty object succeeds with Progress at 0
        // instead of 100.
        Assert.True(Download("empty") is { Success: true, Progress: 0 });
        Assert.True(Download("none") is { Success: false, Exception: not null });
        // Of the three downloads, only the one for the missing key logs an error.
        Assert.Single(world.Errors);
        Assert.Equal("content"u8, world.Run(Utility.GetObjectAsync(client, "bucket", "key")).Content);
    }
}
