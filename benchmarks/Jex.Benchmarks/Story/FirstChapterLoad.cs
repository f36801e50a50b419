using Google.Protobuf;
using System.Diagnostics;
using System.Globalization;

namespace Jex.Benchmarks;

/// <summary>
/// A chapter of 10,000 rows from its books' bytes to a booted engine, the first in a process, against a plain read of the same
/// bytes in that process: every cell of every row parsed from the books.
/// </summary>
public sealed class FirstChapterLoad : IBenchmark
{
    /// <summary>Makes the benchmark's executable a round of its own.</summary>
    public const string Option = "--first-chapter-load";

    private const int Rounds = 5;
    private const int Reads = 20;
    private const string Prefix = "first-load ";

    public string Group => "story";

    public void Run(Report report)
    {
        // A first use comes once a process, so that each round has a process of its own.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Round()).ToList();
        report.Add("story.load-10k-first", Report.Median(rounds.Select(round => round.Load)), "ms");
        report.Add("story.read-10k", Report.Median(rounds.Select(round => round.Read)), "ms");
        report.RatioAtMost("story.load-10k-first-over-read", rounds, 9);
    }

    /// <summary>One round, in this process: the first load, then the plain reads.</summary>
    public static int Measure()
    {
        using var world = new TestWorld();
        var starter = world.Fixtures.Load<Template>("Story/Engine.prefab").Instantiate()
            .GetComponentInChildren<AdvEngineStarter>()!;
        var picture = new Texture(1, 1);
        var settings = ChapterBooks.Settings();
        var story = ChapterBooks.Story(ChapterBooks.TypicalRows(10_000));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var start = Stopwatch.GetTimestamp();
        ChapterBooks.Boot(world, starter, settings, story, _ => picture);
        var load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        // Taken together, as the load is, so that the machine's interruptions weigh on both alike.
        var cells = Read(settings, story);
        start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Reads; i++)
        {
            if (Read(settings, story) != cells)
                throw new InvalidOperationException("A read of the same bytes gave other cells.");
        }

        var read = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Reads;
        Console.WriteLine(Prefix + string.Create(CultureInfo.InvariantCulture, $"{load} {read}"));
        return 0;
    }

    private static (double Load, double Read) Round()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Option]) { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        if (child.ExitCode != 0 || lines.FirstOrDefault(line => line.StartsWith(Prefix, StringComparison.Ordinal)) is not { } line)
            throw new InvalidOperationException($"A round of the first load failed:\n{string.Join('\n', lines)}");

        var fields = line[Prefix.Length..].Split(' ');
        return (double.Parse(fields[0], CultureInfo.InvariantCulture), double.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Every cell of the books, as the messages hold them; gives their number of characters.</summary>
    private static long Read(params byte[][] books) => books.Sum(book =>
    {
        var data = AvgStoryData.Parser.ParseFrom(book);
        return data.AvgStringGrid.Concat(data.AvgImportScenarioSheet.Select(sheet => sheet.Grid))
            .Sum(grid => grid.AvgStringGridRow.Sum(row => row.Strings.Sum(cell => (long)cell.Length)));
    });
}
