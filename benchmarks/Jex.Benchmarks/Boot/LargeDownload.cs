/*
 * Compares the package's download with plain HTTP copies of the same files, and its frames with
 * idle ones. Run publishes random files, times the bare copy, then steps the frame loop while the
 * transfer runs and again with nothing to transfer. Both kinds of frame go through Frame, so they
 * include the same sleep. The limits are mostly on ratios, which lets the machine's own speed
 * cancel out.
 */
using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>Downloads and verifies 500 MB in 2,000 files while frames run, against a bare copy over the same server.</summary>
public sealed class LargeDownload : IBenchmark
{
    private const int FileCount = 2000;
    private const int FileBytes = 256 * 1024;
    /// <summary>
    /// 2,000 × 262,144 / 1,048,576 = 500.
    /// </summary>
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
        // The names come from the package's manifest, so this needs PrepareDownload to have run.
        // The bare copy thereby fetches the published files themselves.
        string[] urls = [.. files.Select(file => game.GetMainUrl(file.FileName))];

        // The first pass warms the server up.
        BareCopySeconds(urls);
        double bareSeconds = BareCopySeconds(urls);

        // Clears out what the setup and the copies left on the heap, which would otherwise raise
        // the baseline and hide memory that the download takes.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long memoryBefore = Environment.WorkingSet;
        var (seconds, frames, longestFrame, peakMemory) = RunFrames(loop, download);

        // Twice as many frames again with nothing downloading: what the machine's own pauses make of a frame.
        double idleFrame = LongestIdleFrame(loop, 2 * frames);

        report.Add("boot.bare_copy", Megabytes / bareSeconds, "MB/s");
        report.Add("boot.download", Megabytes / seconds, "MB/s");
        // Seconds are divided the other way round from speeds: a bare copy of 10 s against a
        // download of 16 s gives 0.625, which passes.
        report.AtLeast("boot.download_to_bare_copy", bareSeconds / seconds, "x", 0.5);
        report.Add("boot.download_longest_frame", longestFrame, "ms");
        report.Add("boot.idle_longest_frame", idleFrame, "ms");
        report.AtMost("boot.download_longest_frame_over_idle", longestFrame / idleFrame, "x", 2.5);
        report.AtMost("boot.download_extra_memory", (peakMemory - memoryBefore) / (double)(1 << 20), "MB", 100);
    }

    /// <summary>A frame is timed from start to start, so that pauses of the whole process count too.</summary>
    private static (double Seconds, int Frames, double LongestFrame, long PeakMemory) RunFrames(FrameLoop loop, FileTransfer download)
    {
        var (frames, longestFrame, peakMemory) = (0, 0.0, 0L);
        var total = Stopwatch.StartNew();
        download.Begin();
        // The transfer is watched as a task while this thread keeps stepping frames, rather than
        // being awaited, which would stop them.
        var watched = download.ToUniTask(Utility.GetSecondProgress(_ => { }, 0)).AsTask();
        for (; !watched.IsCompleted; frames++)
        {
            var (time, memory) = Frame(loop);
            (longestFrame, peakMemory) = (Math.Max(longestFrame, time), Math.Max(peakMemory, memory));
        }

        // The loop ends on failure as well as success; this throws if the download failed, so no
        // figures are reported for it.
        HostedPackage.Await(download);
        return (total.Elapsed.TotalSeconds, frames, longestFrame, peakMemory);
    }

    /// <summary>
    /// Needs at least one frame, since Max throws on an empty sequence.
    /// </summary>
    private static double LongestIdleFrame(FrameLoop loop, int frames) =>
        Enumerable.Range(0, frames).Max(_ => Frame(loop).Milliseconds);

    /// <summary>A frame, the process's memory read after it, and the sleep till the next.</summary>
    private static (double Milliseconds, long Memory) Frame(FrameLoop loop)
    {
        // The sleep lies inside the timed span, so a frame reads about 15 ms or more even when the
        // step costs nothing.
        long start = Stopwatch.GetTimestamp();
        loop.Step(TestWorld.FrameTime);
        long memory = Environment.WorkingSet;
        Thread.Sleep(15);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, memory);
    }

    private static double BareCopySeconds(string[] urls)
    {
        using var target = new TempFolder();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var watch = Stopwatch.StartNew();
        // Copies 32 files at once, the same number that PrepareDownload allows the package.
        // Task.Run keeps the continuations off the calling thread, which is blocked in Wait.
        Task.Run(() => Parallel.ForEachAsync(urls, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (url, token) =>
        {
            using var body = await client.GetStreamAsync(url, token);
            using var file = File.Create(target.PathOf(Path.GetFileName(url)));
            await body.CopyToAsync(file, token);
        })).Wait();
        return watch.Elapsed.TotalSeconds;
    }
}
