using System.Collections.Concurrent;

namespace Jex.Runtime.Canvas;

/// <summary>Shows the end of the log over the game after a secret sequence of clicks; a click on it closes it again.</summary>
public sealed class DebugConsole : Component
{
    private const int KeptLines = 25;

    private static readonly GuiStyle Style = new() { Alignment = Anchor.TopLeft };

    private readonly ConcurrentQueue<string> lines = [];
    private readonly List<int> clicks = [];

    /// <summary>Quarters of the screen: 1 top left, 2 top right, 3 bottom left, 4 bottom right. Empty never opens it.</summary>
    public List<int> OpenSequence { get; set; } = [];

    public bool IsOpen { get; private set; }

    protected override void OnEnable() => EngineLog.Sink += Record;

    protected override void OnDisable() => EngineLog.Sink = (EngineLog.Sink - Record) ?? EngineLog.WriteToConsole;

    protected override void OnUpdate()
    {
        if (IsOpen)
            IsOpen = !ImmediateGui.Button(new Rect(Vector2.Zero, Screen.Size), string.Join('\n', lines), Style);
        else if (OpenSequence.Count > 0 && InputState.Current.WentUp(MouseButton.Left))
            NoteClick(InputState.Current.MousePosition / Screen.Size);
    }

    private void NoteClick(Vector2 place)
    {
        clicks.Add((place.Y < 0.5f ? 3 : 1) + (place.X < 0.5f ? 0 : 1));
        if (clicks.Count > OpenSequence.Count)
            clicks.RemoveAt(0);
        IsOpen = clicks.SequenceEqual(OpenSequence);
        if (IsOpen)
            clicks.Clear();
    }

    private void Record(LogEntry entry)
    {
        lines.Enqueue($"{entry.Level}: {entry.Message.Split('\n')[0]}");
        if (lines.Count > KeptLines)
            lines.TryDequeue(out _);
    }
}
