using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>How long a chapter takes from its books' bytes to a booted engine, and how that grows with its length.</summary>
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

        report.AtMost("story.load-10k-first", Load(small), "ms", 300);

        // The sizes alternate, so that the compiler's warming up and the machine's load weigh on both alike.
        var runs = Enumerable.Range(0, 12).Select(_ => (Small: Load(small), Large: Load(large))).ToList();
        var smallTime = Median(runs[5..].Select(run => run.Small));
        var largeTime = Median(runs[5..].Select(run => run.Large));
        report.Add("story.load-10k-warm", smallTime, "ms");
        report.Add("story.load-100k-warm", largeTime, "ms");
        report.AtMost("story.load-growth", largeTime / smallTime, "x", 11);

        static double Median(IEnumerable<double> times) => times.Order().ElementAt(times.Count() / 2);

        double Load(byte[] story)
        {
            // As the end of the story before would have left it.
            starter.Engine.DataManager.Clear();
            starter.Engine.DataManager.UseAdvStoryDatas.Clear();
            starter.Engine.AssetFileManager.UnLoadAllFile();
            GC.Collect();
            var start = Stopwatch.GetTimestamp();
            ChapterBooks.Boot(world, starter, settings, story, _ => picture);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
