using System.Globalization;

namespace Jex;

/// <summary>A one-slot stopwatch for timing traces.</summary>
public static class WatchTimeCost
{
    private static DateTime now;

    public static void Reset() => now = App.Now;

    /// <summary>Logs the milliseconds since the last reset or print.</summary>
    public static void Print(string name)
    {
        var measured = App.Now;
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "{0} cost {1}", name, (measured - now).TotalMilliseconds));
        now = measured;
    }
}
