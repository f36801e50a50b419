namespace Jex;

/// <summary>The logging front: forwards to the engine's log, unfiltered.</summary>
public static class Log
{
    public static void Debug(string? message) => EngineLog.Info(message);

    public static void Warning(string? message) => EngineLog.Warning(message);

    public static void Error(string? message) => EngineLog.Error(message);

    public static void Exception(Exception exception) => EngineLog.Exception(exception);
}
