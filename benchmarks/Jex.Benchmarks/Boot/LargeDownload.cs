using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>Downloads and verifies 500 MB in 2,000 files while frames run, against a bare copy over the same server.</summary>
public sealed class LargeDownload : IBenchmark
{
    private const int FileCount = 2000;
    private const int FileBytes = 256 * 1024;
    private const double Megabytes = FileCount * (double)FileBytes / (1 << 20);

    public string Group => "boot";

    public void Run(Report report)
    {
        using var source = new TempFolder();
        byte[] content = new byte[FileBytes];
        for (int i = 0; i < FileCount; i++)
        {
            Random.Shared.NextBytes(content);
            source.Write($"{i}.bin", content);
        }

        using var game = new HostedPackage(source.Path);
        using var loop = new FrameLoop(new AppSettings(game.Data, game.Shipped));
        var download = game.PrepareDownload();
        var files = Enumerable.Range(0, FileCount).Select(i => YooAssetHelper.GetAssetInfo($"{i}.bin")!);
        string[] urls = [.. files.Select(file => game.GetMainUrl(file.FileName))];

        // The first pass warms the server up.
        BareCopySeconds(urls);
        double bareSeconds = BareCopySeconds(urls);

        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long memoryBefore = Environment.WorkingSet;
        var (seconds, longestFrame, peakMemory) = RunFrames(loop, download);

        report.Add("boot.bare_copy", Megabytes / bareSeconds, "MB/s");
        report.Add("boot.download", Megabytes / seconds, "MB/s");
        report.AtLeast("boot.download_to_bare_copy", bareSeconds / seconds, "x", 0.5);
        report.AtMost("boot.download_longest_frame", longestFrame, "ms", 50);
        report.AtMost("boot.download_extra_memory", (peakMemory - memoryBefore) / (double)(1 << 20), "MB", 100);
    }

    /// <summary>A frame is timed from start to start, so that pauses of the whole process count too.</summary>
    private static (double Seconds, double LongestFrame, long PeakMemory) RunFrames(FrameLoop loop, FileTransfer download)
    {
        var (longestFrame, peakMemory) = (0.0, 0L);
        var total = Stopwatch.StartNew();
        download.Begin();
        var watched = download.ToUniTask(Utility.GetSecondProgress(_ => { }, 0)).AsTask();
        while (!watched.IsCompleted)
        {
            long start = Stopwatch.GetTimestamp();
            loop.Step(TestWorld.FrameTime);
            peakMemory = Math.Max(peakMemory, Environment.WorkingSet);
            Thread.Sleep(15);
            longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        HostedPackage.Await(download);
        return (total.Elapsed.TotalSeconds, longestFrame, peakMemory);
    }

    private static double BareCopySeconds(string[] urls)
    {
        using var target = new TempFolder();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var watch = Stopwatch.StartNew();
        Task.Run(() => Parallel.ForEachAsync(urls, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (url, token) =>
        {
            using var body = await client.GetStreamAsync(url, token);
            using var file = File.Create(target.PathOf(Path.GetFileName(url)));
            await body.CopyToAsync(file, token);
        })).Wait();
        return watch.Elapsed.TotalSeconds;
    }
}
