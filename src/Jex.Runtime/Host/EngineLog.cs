using System.Text.RegularExpressions;

namespace Jex.Runtime.Host;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Level.ToString().ToLowerInvariant()}] {Exception?.ToString() ?? Message}";
}

/// <summary>The log. It goes to the console unless a sink is installed, and may be written from any thread.</summary>
public static partial class EngineLog
{
    public static Action<LogEntry> Sink { get; set; } = WriteToConsole;

    public static void Info(string? message) => Sink(new(LogLevel.Info, message ?? ""));

    public static void Warning(string? message) => Sink(new(LogLevel.Warning, message ?? ""));

    public static void Error(string? message) => Sink(new(LogLevel.Error, message ?? ""));

    public static void Exception(Exception exception) => Sink(new(LogLevel.Exception, exception.Message, exception));

    /// <summary>Writes the entry without the rich-text tags that messages carry for views that draw them.</summary>
#pragma warning disable RS0030 // The log's default sink is the one place outside the executable that writes the console.
    public static void WriteToConsole(LogEntry entry) =>
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(WithoutMarkup(entry.ToString()));
#pragma warning restore RS0030

    /// <summary>A message as a terminal shows it: without the style tags that views which draw it understand.</summary>
    public static string WithoutMarkup(string message) => Markup.Replace(message, "");

    [GeneratedRegex("</?(?:b|i|u|s|color|size)(?:=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup { get; }
}
