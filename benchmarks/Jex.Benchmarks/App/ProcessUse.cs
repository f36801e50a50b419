namespace Jex.Benchmarks;

/// <summary>Reads what a process and the decoders that it started take of the machine, from the kernel's own counts.</summary>
internal static class ProcessUse
{
    private const double TicksPerSecond = 100;

    /// <summary>The processor time that the process has taken so far, over all its threads.</summary>
    public static double CpuSeconds(int id) => Fields(id) is { } fields
        ? (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond
        : 0;

    /// <summary>The same for the process's children, those running and those that have ended and been waited for.</summary>
    public static double ChildrenCpuSeconds(int id)
    {
        var ended = Fields(id) is { } fields ? (long.Parse(fields[13]) + long.Parse(fields[14])) / TicksPerSecond : 0;
        return ended + Directory.EnumerateDirectories("/proc")
            .Select(entry => int.TryParse(Path.GetFileName(entry), out var child) ? child : 0)
            .Where(child => child > 0 && Fields(child) is { } childFields && childFields[1] == id.ToString())
            .Sum(CpuSeconds);
    }

    /// <summary>The most resident memory that the process has held at once, in megabytes.</summary>
    public static double PeakResidentMegabytes(int id) => StatusField(id, "VmHWM:") / 1024.0;

    public static double ResidentMegabytes(int id) => StatusField(id, "VmRSS:") / 1024.0;

    private static long StatusField(int id, string name) => File.ReadLines($"/proc/{id}/status")
        .Where(line => line.StartsWith(name, StringComparison.Ordinal))
        .Select(line => long.Parse(line[name.Length..].Trim().Split(' ')[0]))
        .Single();

    // The fields after the command's name, which is in brackets and may hold spaces: state, parent, ... user and system time.
    private static string[]? Fields(int id)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return null;
        }
    }
}
