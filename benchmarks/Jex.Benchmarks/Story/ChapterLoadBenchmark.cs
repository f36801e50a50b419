using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>How a chapter's time from its books' bytes to a booted engine grows with its length, once the engine is warm.</summary>
public sealed class ChapterLoadBenchmark : IBenchmark
{
    public string Group => "story";

    public void Run(Report report)
    {
        using var world = new TestWorld();
        var starter = world.Fixtures.Load<Template>("Story/Engine.prefab").Instantiate()
            .GetComponentInChildren<AdvEngineStarter>()!;
        var picture = new Texture(1, 1);
        var settings = ChapterBooks.Settings();
        var small = ChapterBooks.Story(ChapterBooks.TypicalRows(10_000));
        var large = ChapterBooks.Story(ChapterBooks.TypicalRows(100_000));

        var (smallRuns, largeRuns) = Growth("story.load", small, large);
        Growth("story.load-mixed", ChapterBooks.MixedStory(10_000), ChapterBooks.MixedStory(100_000));

        // What the collector did meanwhile. The start of each region without collections counts as a collection of every
        // generation, though it collects nothing: beyond those three and the one that settles the chapter, a region ended early.
        report.Add("story.load-100k-collections", largeRuns.Max(run => run.Collections), "collections");
        report.Add("story.load-10k-paused", Report.Median(smallRuns.Select(run => run.Paused)), "ms");
        report.Add("story.load-100k-paused", Report.Median(largeRuns.Select(run => run.Paused)), "ms");

        (List<Sample> Small, List<Sample> Large) Growth(string name, byte[] smaller, byte[] larger)
        {
            // The sizes alternate, so that the compiler's warming up and the machine's load weigh on both alike.
            var runs = Enumerable.Range(0, 12).Select(_ => (Small: Load(smaller), Large: Load(larger))).Skip(5).ToList();
            // Each round's two are compared, and the middle of those rounds is judged.
            report.Add($"{name}-10k-warm", Report.Median(runs.Select(run => run.Small.Time)), "ms");
            report.Add($"{name}-100k-warm", Report.Median(runs.Select(run => run.Large.Time)), "ms");
            report.RatioAtMost($"{name}-growth", runs.Select(run => (run.Large.Time, run.Small.Time)), 11);
            return ([.. runs.Select(run => run.Small)], [.. runs.Select(run => run.Large)]);
        }

        Sample Load(byte[] story)
        {
            // As the end of the story before would have left it.
            starter.Engine.DataManager.Clear();
            starter.Engine.DataManager.UseAdvStoryDatas.Clear();
            starter.Engine.AssetFileManager.UnLoadAllFile();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            var start = Stopwatch.GetTimestamp();
            ChapterBooks.Boot(world, starter, settings, story, _ => picture);
            return new Sample(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                GC.CollectionCount(0) - collections,
                (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        }
    }

    private readonly record struct Sample(double Time, int Collections, double Paused);
}
