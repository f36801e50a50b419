namespace Jex.Runtime.Storage;

/// <summary>A file is missing or damaged. The message starts with its name and, where known, the line.</summary>
public sealed class AssetException(string fileName, string message, int line = 0, Exception? cause = null)
    : Exception(line > 0 ? $"{fileName}:{line}: {message}" : $"{fileName}: {message}", cause);
