using System.Diagnostics;
using System.Text;

namespace Jex.Benchmarks;

/// <summary>
/// Feeds damaged copies of real files to one of the system's readers. An input is a fault if it raises anything but a
/// documented error, hangs, or allocates without bounds. Faulty inputs, and the one in hand when the process dies, are
/// kept in artifacts/faults.
/// </summary>
/// <param name="budgetMegabytes">What one input may allocate in all, garbage included.</param>
public abstract class MutationBenchmark(string kind, int inputs, int budgetMegabytes = 256) : IBenchmark
{
    private const long MemoryLimit = 3_000_000_000;
    private static readonly TimeSpan HangTime = TimeSpan.FromSeconds(20);

    private readonly string keptFolder = Repository.PathOf("artifacts/faults/" + kind);
    private readonly HashSet<string> causes = [];
    private long inputStart = Stopwatch.GetTimestamp();
    private int errorsLogged;
    private Exception? loggedException;

    public string Group => "faults";

    protected TestWorld World { get; private set; } = null!;

    private string Name => "faults.mutated-" + kind;

    private string CurrentInputPath => Path.Combine(keptFolder, "current.input");

    public void Run(Report report)
    {
        using var world = World = new TestWorld();
        CustomProjectSetting.Instance = BuiltInResources.Load<CustomProjectSetting>(CustomProjectSetting.BuiltInName);
        EngineLog.Sink = Watch;
        Prepare();
        if (errorsLogged > 0)
            throw new InvalidOperationException($"The seeds of {Name} have errors of their own.");
        Directory.CreateDirectory(keptFolder);
        Array.ForEach(Directory.GetFiles(keptFolder), File.Delete);
        using var watchdog = new System.Threading.Timer(_ => EndIfRunaway(), null, 1000, 250);

        List<Outcome> outcomes;
        using (var current = new FileStream(CurrentInputPath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
            outcomes = [.. Enumerable.Range(0, inputs).Select(number => Try(number, current))];

        File.Delete(CurrentInputPath);
        Finish();
        report.Add(Name + "-inputs", inputs, "inputs");
        // Were all accepted or all refused, the inputs would be missing the reader.
        report.Add(Name + "-refused", 100.0 * outcomes.Count(outcome => outcome.Refused) / inputs, "%");
        report.Add(Name + "-mean", outcomes.Average(outcome => outcome.Time.TotalMilliseconds), "ms");
        report.Add(Name + "-slowest", outcomes.Max(outcome => outcome.Time.TotalMilliseconds), "ms");
        report.AtMost(Name + "-most-allocated", outcomes.Max(outcome => outcome.Bytes) / 1e6, "MB", budgetMegabytes);
        report.AtMost(Name, outcomes.Count(outcome => outcome.Faulty), "faults", 0);
    }

    protected static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    protected static string TextOf(byte[] input) => Encoding.UTF8.GetString(input);

    /// <summary>Reads the seeds and sets the reader up.</summary>
    protected abstract void Prepare();

    protected abstract byte[] MakeInput(Mutator mutator);

    protected abstract void Feed(byte[] input);

    /// <summary>Whether the reader may refuse an input with this exception, thrown or logged.</summary>
    protected virtual bool IsDocumented(Exception error) => false;

    protected virtual void Finish()
    {
    }

    /// <summary>Has the input in hand count as refused, for a reader that reports errors in its result.</summary>
    protected void NoteRefusal(bool refused) => errorsLogged += refused ? 1 : 0;

    /// <summary>Whether an exception that the frame loop logged and survived is a fault.</summary>
    protected virtual bool IsFaultWhenLogged(Exception error) => !IsDocumented(error);

    private Outcome Try(int number, FileStream current)
    {
        var input = MakeInput(new Mutator(number));
        current.Position = 0;
        current.Write(input);
        current.SetLength(input.Length);
        Dice.Seed(number);
        (errorsLogged, loggedException) = (0, null);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        inputStart = Stopwatch.GetTimestamp();
        Exception? thrown = null;
        try
        {
            Feed(input);
        }
        catch (Exception error)
        {
            thrown = error;
        }
        var time = Stopwatch.GetElapsedTime(inputStart);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var fault = (thrown is null || IsDocumented(thrown) ? loggedException : thrown)?.ToString()
            ?? (allocated > budgetMegabytes * 1e6 ? $"{allocated / 1_000_000} MB allocated" : null);
        if (fault is not null)
            Keep(number, input, fault);
        return new Outcome(thrown is not null || errorsLogged > 0, fault is not null, time, allocated);
    }

    private void Watch(LogEntry entry)
    {
        NoteRefusal(entry.Level >= LogLevel.Error);
        if (entry.Exception is { } error && IsFaultWhenLogged(error))
            loggedException ??= error;
    }

    // One input for each place that fails is enough to work from.
    private void Keep(int number, byte[] input, string fault)
    {
        var lines = fault.Split('\n');
        if (!causes.Add(Array.Find(lines, line => line.Contains(" at Jex.") || line.Contains(" at Vorla.")) ?? lines[0]))
            return;
        var path = Path.Combine(keptFolder, $"{number}.input");
        File.WriteAllBytes(path, input);
        Console.Error.WriteLine($"{Name}: {path}: {string.Join('\n', lines.Take(6))}");
    }

    private void EndIfRunaway()
    {
        var hangs = Stopwatch.GetElapsedTime(inputStart) > HangTime;
        if (!hangs && Environment.WorkingSet < MemoryLimit)
            return;
        Console.WriteLine($"{Name} {(hangs ? "hangs" : "runs out of memory")} on {CurrentInputPath} MISSED");
        Environment.Exit(1);
    }

    private readonly record struct Outcome(bool Refused, bool Faulty, TimeSpan Time, long Bytes);
}
