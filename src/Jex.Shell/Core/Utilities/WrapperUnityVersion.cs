/*
 * Parses floats and doubles with the invariant culture; the Try forms return false and give 0 for
 * null or malformed text, where the others throw.
 */
using System.Globalization;

namespace Vorla;

/// <summary>Reads numbers the same way in every culture.</summary>
public static class WrapperUnityVersion
{
    /// <summary>
    /// The comma only groups digits, so "1,5" reads as 15 and "1.5" as one and a half.
    /// </summary>
    private const NumberStyles Style = NumberStyles.Float | NumberStyles.AllowThousands;

    public static float ParseFloatGlobal(string text) => float.Parse(text, Style, CultureInfo.InvariantCulture);

    public static bool TryParseFloatGlobal(string? text, out float value) =>
        float.TryParse(text, Style, CultureInfo.InvariantCulture, out value);

    public static double ParseDoubleGlobal(string text) => double.Parse(text, Style, CultureInfo.InvariantCulture);

    public static bool TryParseDoubleGlobal(string? text, out double value) =>
        double.TryParse(text, Style, CultureInfo.InvariantCulture, out value);
}
