using System.Text.RegularExpressions;

namespace Jex.Content;

/// <summary>While it lives, collects the engine's errors and rewrites those of a row as "file:line: message".</summary>
internal sealed partial class SheetErrors : IDisposable
{
    private readonly Action<LogEntry> outerSink = EngineLog.Sink;
    private readonly FolderSource texts = new(AppContext.BaseDirectory);
    private readonly List<string> errors = [];

    public SheetErrors()
    {
        CustomProjectSetting.Instance ??= texts.Load<CustomProjectSetting>(CustomProjectSetting.BuiltInName);
        EngineLog.Sink = Collect;
    }

    [GeneratedRegex(@"(?s)\A(?<message>.*)\n(?<place>[^\n]*?)<color=#ff0000ff>(?<cells>.*)\n<b>(?<file>.*)</b>  : (?<line>\d+)")]
    private static partial Regex RowError { get; }

    /// <summary>The stack traces that some messages end in.</summary>
    [GeneratedRegex(@"\s+at [\w.]+[^\n]*\)[^\n]*")]
    private static partial Regex StackTrace { get; }

    public void ThrowIfAny()
    {
        if (errors.Count > 0)
        {
            var sorted = errors.Distinct().OrderBy(Place);
            throw new InvalidDataException("The story sheets have errors.\n" + string.Join('\n', sorted));
        }
    }

    public void Dispose()
    {
        EngineLog.Sink = outerSink;
        texts.Dispose();
    }

    /// <summary>Sorts by sheet, then by line; an error without a place comes first.</summary>
    private static (string File, int Line) Place(string error) =>
        Located.Match(error) is { Success: true } place ? (place.Groups[1].Value, int.Parse(place.Groups[2].Value)) : ("", 0);

    [GeneratedRegex(@"^(.*?):(\d+): ")]
    private static partial Regex Located { get; }

    /// <summary>As the app's console shows a message, on one line.</summary>
    private static string Plain(string message) =>
        StackTrace.Replace(EngineLog.WithoutMarkup(message), "").Replace('\n', ' ').Trim();

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
            outerSink(entry with { Message = Placed(entry.Message) });
        else if (entry.Level >= LogLevel.Error)
            errors.Add(Placed(entry.Message));
    }

    /// <summary>A row's message as "file:line: message [cells]"; any other message on one line.</summary>
    private static string Placed(string message)
    {
        if (RowError.Match(message) is not { Success: true, Groups: var row })
            return Plain(message);
        var place = row["place"].Value.Trim();
        var macroTrail = place.Contains("-> MACRO") ? $" ({place})" : "";
        var cells = Plain(row["cells"].Value).Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return $"{row["file"]}:{row["line"]}: {Plain(row["message"].Value)}{macroTrail} [{string.Join(" | ", cells)}]";
    }
}
