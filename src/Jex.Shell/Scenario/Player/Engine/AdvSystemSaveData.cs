namespace Vorla;

/// <summary>What outlives a single story: the history of pages read.</summary>
public class AdvSystemSaveData : Component
{
    private const int Version = 0;

    private readonly Dictionary<string, int> lastReadPages = [];

    [Authored] private bool isAutoSaveOnQuit = true;
    [Authored] private bool dontUseSystemSaveData;

    public AdvEngine? Engine { get; private set; }

    public bool IsInit { get; private set; }

    /// <summary>The file written when the app pauses or quits; nothing is written while this is empty.</summary>
    public string Path { get; set; } = "";

    /// <summary>Remembers the engine and puts its configuration back to the defaults.</summary>
    public void Init(AdvEngine engine)
    {
        Engine = engine;
        engine.Config.InitDefault();
        IsInit = true;
    }

    public void AddReadPage(string label, int pageNo)
    {
        if (!CheckReadPage(label, pageNo))
            lastReadPages[label] = pageNo;
    }

    public bool CheckReadPage(string label, int pageNo) => lastReadPages.TryGetValue(label, out var last) && last >= pageNo;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            AutoSave();
    }

    protected override void OnDestroy() => AutoSave();

    private void AutoSave()
    {
        if (!IsInit || !isAutoSaveOnQuit || dontUseSystemSaveData || string.IsNullOrEmpty(Path))
            return;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Version);
        writer.Write(lastReadPages.Count);
        foreach (var (label, pageNo) in lastReadPages)
        {
            writer.Write(label);
            writer.Write(pageNo);
        }
        AtomicFile.Write(Path, stream.ToArray());
    }
}
