/*
 * Gathers log lines and samples performance figures every frame, for an overlay that fetches both
 * as finished strings. The static methods work through one shared instance, which the first
 * component created claims. The text shows the figures of the latest update, while the averaged
 * frame rate changes only once per sampling interval.
 */
namespace Vorla;

/// <summary>Collects the frame rate, memory figures and log lines that the debug overlay shows.</summary>
public class DebugPrint : Component
{
    private const string ScenarioEngineVersion = "1.0.0";
    private const float SamplingInterval = 1;
    private const float Megabyte = 1024 * 1024;

    private static DebugPrint? instance;

    /// <summary>
    /// Lines are only appended, which lets the debug menu remember by length how much it has shown.
    /// </summary>
    private readonly List<string> logList = [];
    private float oldTime;
    private int frame;
    private float frameRate;
    private float memSizeSystem;
    private float memSizeUsedHeap;
    private float memSizeGC;
    private float memSizeMonoHeap;
    private float memSizeMonoUsedHeap;
    private float memSizeGraphic;

    /// <summary>
    /// Searches for a component if none has registered yet, and throws if that fails, so even
    /// logging needs a DebugPrint in the scene.
    /// </summary>
    private static DebugPrint Instance =>
        instance.GetSingletonFindIfMissing(ref instance) ?? throw new InvalidOperationException("The scene has no DebugPrint.");

    public static void Log(object? message) => Instance.logList.Add(message as string ?? "");

    public static void LogWarning(object? message) => Log(message);

    public static void LogError(object? message) => Log(message);

    public static void LogException(Exception exception) => Log(exception.Message);

    public static string GetLogString() => string.Concat(Instance.logList.Select(entry => entry + "\n"));

    public static string GetDebugString() => VersionLine() + Instance.FrameRateLine() + Instance.MemoryLines();

    protected override void OnCreate() => instance = instance.OrNull() ?? this;

    protected override void OnStart()
    {
        // Starts the first interval now; counting from zero would spread the first frames over the
        // time before this component started.
        oldTime = Clock.UnscaledTime;
        EngineLog.Info("VORLA " + ScenarioEngineVersion);
    }

    protected override void OnUpdate()
    {
        SampleFrameRate();
        SampleMemory();
    }

    private static string VersionLine() =>
        $"Version:{App.Version}  Jex:{typeof(App).Assembly.GetName().Version!.ToString(3)}  VORLA:{ScenarioEngineVersion} \n";

    /// <summary>
    /// The first figure is the average over the last interval, the second comes from the latest
    /// frame alone and shows 0 when no time has passed.
    /// </summary>
    private string FrameRateLine() =>
        string.Format("FPS:{0,3:#0.} Simple:{1,3:#0.00}\n", frameRate, Clock.DeltaTime > 0 ? 1 / Clock.DeltaTime : 0);

    private string MemoryLines() =>
        $"Mem:\nSystem {memSizeSystem}\nGraphic {memSizeGraphic}\nGC {memSizeGC}\nUsedHeap {memSizeUsedHeap}" +
        $"\nMonoHeap {memSizeMonoHeap}\nMonoUsedHeap {memSizeMonoUsedHeap}\n";

    private void SampleFrameRate()
    {
        frame++;
        var elapsed = Clock.UnscaledTime - oldTime;
        // Dividing by the real elapsed time corrects for overshoot: 61 frames in 1.02 seconds give
        // 59.8. The right side is evaluated before the counters are reset.
        if (elapsed >= SamplingInterval)
            (frameRate, oldTime, frame) = (frame / elapsed, Clock.UnscaledTime, 0);
    }

    private void SampleMemory()
    {
        // These figures date from the last garbage collection, so the two Mono values stand still
        // between collections, unlike the GC total below.
        var heap = GC.GetGCMemoryInfo();
        memSizeSystem = MathF.Floor(heap.TotalAvailableMemoryBytes / Megabyte);

        // OpenGL has no portable way to ask for the device's own figures, so this is what the textures and targets take.
        memSizeGraphic = (GraphicsDevice.Current?.TextureBytes ?? 0) / Megabyte;
        // Forcing a collection here would stall every frame.
        memSizeGC = GC.GetTotalMemory(forceFullCollection: false) / Megabyte;
        memSizeUsedHeap = Environment.WorkingSet / Megabyte;
        memSizeMonoHeap = heap.TotalCommittedBytes / Megabyte;
        memSizeMonoUsedHeap = (heap.HeapSizeBytes - heap.FragmentedBytes) / Megabyte;
    }
}
