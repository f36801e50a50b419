using System.Diagnostics;

namespace Jex.Testing;

/// <summary>Finds the decoders that were started for a test's own files, also when their parent is gone.</summary>
public static class ChildProcesses
{
    /// <summary>The ids of the decoders of a file below the folder.</summary>
    public static int[] Reading(string folder) =>
    [
        .. Directory.EnumerateDirectories("/proc")
            .Select(entry => int.TryParse(Path.GetFileName(entry), out int id) ? id : 0)
            .Where(id => id > 0 && CommandLineOf(id).Contains($"\0file:{folder}/", StringComparison.Ordinal)),
    ];

    public static void Kill(IEnumerable<int> ids)
    {
        foreach (int id in ids)
        {
            try
            {
                using var process = Process.GetProcessById(id);
                process.Kill();
            }
            catch (ArgumentException)
            {
                // It has ended by itself.
            }
        }
    }

    private static string CommandLineOf(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
