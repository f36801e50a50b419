using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Jex.Testing;

/// <summary>
/// A frame loop with the real shipped files, a data folder of its own and a captured log. An exception that was logged
/// fails the test, unless the test looked at the log.
/// </summary>
public sealed partial class TestWorld : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly Action<LogEntry> outerSink = EngineLog.Sink;
    private bool logWasRead;
    private int spawned;

    public TestWorld(Func<AppSettings, AppSettings>? configure = null)
    {
        // A test that failed while building its world leaves the loop behind.
        FrameLoop.Running?.Dispose();

        EngineLog.Sink = log.Enqueue;
        Dice.Seed(1);
        var settings = new AppSettings(Folder.PathOf("data"), Repository.Shipped) { WallClock = WallClock };
        Loop = new FrameLoop(configure?.Invoke(settings) ?? settings);
        ShellState.Reset();
        Files = new FolderSource(Folder.Path);
    }

    public FrameLoop Loop { get; }

    /// <summary>Moves on with every frame.</summary>
    public ManualClock WallClock { get; } = new();

    /// <summary>Scratch files of the test.</summary>
    public TempFolder Folder { get; } = new();

    /// <summary>Loads assets from <see cref="Folder"/>.</summary>
    public AssetSource Files { get; }

    /// <summary>Loads assets from tests/Fixtures.</summary>
    public AssetSource Fixtures { get; } = new FolderSource(Repository.Fixtures);

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            logWasRead = true;
            return [.. log];
        }
    }

    /// <summary>The messages of the errors and exceptions logged so far.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)];

    public IReadOnlyList<string> Warnings =>
        [.. Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)];

    /// <summary>A world holding a copy of a template from tests/Fixtures, one frame old.</summary>
    public static TestWorld Load(string fixture)
    {
        var world = new TestWorld();
        world.Fixtures.Load<Template>(fixture).Instantiate();
        world.Step();
        return world;
    }

    /// <summary>Makes objects from the text of a template.</summary>
    public SceneObject Spawn(string yaml, Transform? parent = null)
    {
        var name = $"Spawned{++spawned}.prefab";
        Folder.Write(name, yaml);
        return Files.Load<Template>(name).Instantiate(parent);
    }

    /// <summary>The component on the first object, active or not, that a path from any object's name leads to.</summary>
    public T Find<T>(string path) where T : class
    {
        var parts = path.Split('/', 2);
        return SceneSet.FindAll<Transform>(includeInactive: true)
            .Where(start => start.Name == parts[0])
            .Select(start => start.Find(parts.ElementAtOrDefault(1) ?? "")?.GetComponent<T>())
            .FirstOrDefault(found => found is not null) ?? throw new KeyNotFoundException($"No {typeof(T).Name} at '{path}'.");
    }

    public void Step(int frames = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(seconds);
            Loop.Step(seconds);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps at no more than eight times real speed, so that a server's bytes keep up with the wall clock.</summary>
    public void StepSlowly(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameTime); frame++)
        {
            Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps until the condition holds, giving other threads and processes time; fails after a real time-out.</summary>
    public void StepUntil(
        Func<bool> condition, double timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (watch.Elapsed.TotalSeconds > timeoutSeconds)
                throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', Log.TakeLast(15))}");
            Step();
            if (frame > 30)
                Thread.Sleep(1);
        }
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Run(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run(Task)"/>
    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void ClearLog() => log.Clear();

    public void Dispose()
    {
        ShellState.Reset();
        Loop.Dispose();
        Files.Dispose();
        Fixtures.Dispose();
        Folder.Dispose();
        EngineLog.Sink = outerSink;
        if (!logWasRead && log.FirstOrDefault(entry => entry.Exception is not null).Exception is { } unseen)
            throw new InvalidOperationException("An exception was logged during the test.", unseen);
    }
}
