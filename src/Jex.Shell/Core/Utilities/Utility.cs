/*
 * Hashes content, shapes texts and paths, and shortens common steps on collections and components.
 * FileMD5 opens the file for StreamMD5, which, like BytesMD5, ends in ToString, so digests of
 * equal content match as text. GetSecondProgress makes a throttled reporter that keeps its own
 * time of the last report, so two reporters don't hold each other back.
 */
using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Jex;

/// <summary>Stateless helpers for hashes, texts, paths and collections.</summary>
public static partial class Utility
{
    private static UTF8Encoding? utf8NotBom;

    public static bool RunningAndroidPhone => true;

    /// <summary>The empty text when the file cannot be read.</summary>
    public static string FileMD5(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return StreamMD5(stream);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return "";
        }
    }

    /// <summary>
    /// Reads from the stream's current position to its end and leaves the stream open.
    /// </summary>
    public static string StreamMD5(Stream stream) => ToString(MD5.HashData(stream));

    public static string BytesMD5(byte[] bytes) => ToString(MD5.HashData(bytes));

    public static string ToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    /// <summary>A byte count as a short text, such as "1.50GB" or "12KB".</summary>
    public static string GetAdaptiveMemoryLength(long length)
    {
        const long Kilo = 1 << 10, Mega = 1 << 20, Giga = 1 << 30;
        if (length < 0)
        {
            EngineLog.Warning("length" + length + " not less than 0");
            return "";
        }
        // Kilobytes drop the remainder, so 2047 gives "1KB", while the larger units keep two
        // decimals: 1572864 gives "1.50MB".
        return length switch
        {
            >= Giga => string.Format(CultureInfo.InvariantCulture, "{0:f2}GB", (float)length / Giga),
            >= Mega => string.Format(CultureInfo.InvariantCulture, "{0:f2}MB", (float)length / Mega),
            >= Kilo => $"{length / Kilo}KB",
            _ => $"{length}B",
        };
    }

    public static string DateTimeYMDHMSFormat() => "yyyy-MM-dd-HH-mm-ss";

    public static string GetWaringColorText(string text) => "<color=#FF4A75>" + text + "</color>";

    public static string GetRegularPath(string path) => path.Replace('\\', '/');

    /// <summary>
    /// Made on first use and shared afterwards; a writer given this encoding puts no byte order
    /// mark in front.
    /// </summary>
    public static UTF8Encoding GetUTF8NotBom() => utf8NotBom ??= new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static IProgress<float> GetSecondProgress(Action<float> action, float delay) => new SecondProgress(action, delay);

    public static void Gc(int count)
    {
        for (var i = 0; i < count; i++)
            GC.Collect();
    }

    /// <summary>
    /// The action must not add entries, since the enumerator then throws on its next step.
    /// </summary>
    public static void Foreach<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, Action<TKey, TValue> action)
        where TKey : notnull
    {
        foreach (var (key, value) in dictionary)
            action(key, value);
    }

    public static void Foreach<T>(this HashSet<T> set, Action<T> action)
    {
        foreach (var element in set)
            action(element);
    }

    public static bool TryGetComponentInChild<T>(
        this SceneObject target, bool includeInactive, [NotNullWhen(true)] out T? component)
        where T : class => (component = target.GetComponentInChildren<T>(includeInactive)) is not null;

    /// <summary>Passes on at most one report per <c>delay</c> seconds of game time, and always the final one.</summary>
    public sealed class SecondProgress(Action<float> action, float delay) : IProgress<float>
    {
        /// <summary>
        /// Starts at zero, so reports below 1 are also dropped while game time is still under the
        /// delay.
        /// </summary>
        private float lastTime;

        public void Report(float value)
        {
            // A dropped value is not sent later: with a delay of 0.5 and a report passed at 10,
            // one of 0.4 at 10.3 is lost.
            if (value < 1 && Clock.Time - lastTime < delay)
                return;
            lastTime = Clock.Time;
            action(value);
        }
    }
}
