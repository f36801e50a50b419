/*
 * Turns a kind name and an argument text into a Type and a dictionary of values. The constructor
 * does all the reading, through TryAdd for each pair, and stops quietly at the first pair it
 * cannot take, keeping the pairs before it.
 */
using System.Globalization;

namespace Jex;

/// <summary>Reads an effect's "name=value" arguments for the game logic. Faulty text is never an error.</summary>
public sealed class AvgImageEffectParam
{
    public const string Time = "time";
    public const string X = "time";
    public const string Y = "time";
    public const string Alpha = "time";
    public const string StrengthX = "strengthX";
    public const string StrengthY = "strengthY";
    public const string Angle = "angle";
    public const string BlurAmount = "blurAmount";
    public const string BlurIterations = "blurIterations";
    public const string Downsample = "downsample";
    public const string Size = "size";
    public const string Strength = "strength";

    /// <summary>The names that each kind allows, in the order of the kinds.</summary>
    private static readonly string[][] ArgTbl =
    [
        [Downsample, BlurAmount, BlurIterations],
        [Downsample, BlurAmount, BlurIterations],
        [Downsample, BlurAmount, BlurIterations],
        [Angle],
        [Angle],
    ];

    public ImageEffectType Type;
    public float T;
    private readonly Dictionary<string, object?> hashObjects = [];

    public AvgImageEffectParam(string typeName, string? arguments)
    {
        // TryParse also accepts numbers, so "7" would parse; the range check keeps Type a valid
        // row index for ArgTbl.
        if (string.IsNullOrEmpty(arguments) || !Enum.TryParse(typeName, out Type) || Type is < 0 or >= ImageEffectType.Max)
            return;

        // "angle=30 size=4" gives four pieces, a name at each even index; an odd count means
        // nothing is read.
        string[] pieces = arguments.Split([' ', '='], StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length % 2 != 0)
            return;

        for (int i = 0; i < pieces.Length; i += 2)
        {
            if (!TryAdd(pieces[i], pieces[i + 1]))
                return;
        }
    }

    /// <summary>
    /// The order must match the rows of ArgTbl; Max is the count, not a kind.
    /// </summary>
    public enum ImageEffectType
    {
        Blur,
        FishEye,
        Mosaic,
        Twirl,
        Vortex,
        Max,
    }

    public Dictionary<string, object?> HashObjects => hashObjects;

    public void SetParamData(Timer timer)
    {
    }

    private bool TryAdd(string name, string text)
    {
        // Only an allowed angle gets a number: for Twirl "angle=30" stores 30, while "size=4"
        // stores null. A repeated name returns false.
        if (name is not (Time or Angle) || !ArgTbl[(int)Type].Contains(name))
            return hashObjects.TryAdd(name, null);
        return float.TryParse(text, CultureInfo.InvariantCulture, out float value) && hashObjects.TryAdd(name, value);
    }
}
