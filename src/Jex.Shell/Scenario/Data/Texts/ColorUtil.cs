/*
 * Converts between colours and the texts that name them. TryParseColor is the entry for reading:
 * text that starts with '#' goes to the hexadecimal parser, and other text is looked up in the
 * name table. Null is looked up as an empty name, because a dictionary throws on a null key.
 * Writing goes the other way through Hex, one channel at a time, and AddColorTag wraps text in a
 * tag that carries the result.
 */
namespace Vorla;

/// <summary>Colour names, hexadecimal colour texts and rich-text colour tags.</summary>
public static class ColorUtil
{
    /// <summary>
    /// Aqua and Cyan are the same colour, as are Fuchsia and Magenta; both names of each pair can
    /// be parsed.
    /// </summary>
    public static readonly Color Aqua = Color.FromBytes(0, 255, 255);
    public static readonly Color Black = Color.FromBytes(0, 0, 0);
    public static readonly Color Blue = Color.FromBytes(0, 0, 255);
    public static readonly Color Brown = Color.FromBytes(165, 42, 42);
    public static readonly Color Cyan = Color.FromBytes(0, 255, 255);
    public static readonly Color Darkblue = Color.FromBytes(0, 0, 160);
    public static readonly Color Fuchsia = Color.FromBytes(255, 0, 255);
    /// <summary>
    /// Half-strength green; the full 0, 255, 0 is Lime.
    /// </summary>
    public static readonly Color Green = Color.FromBytes(0, 128, 0);
    public static readonly Color Grey = Color.FromBytes(128, 128, 128);
    public static readonly Color Lightblue = Color.FromBytes(173, 216, 230);
    public static readonly Color Lime = Color.FromBytes(0, 255, 0);
    public static readonly Color Magenta = Color.FromBytes(255, 0, 255);
    public static readonly Color Maroon = Color.FromBytes(128, 0, 0);
    public static readonly Color Navy = Color.FromBytes(0, 0, 128);
    public static readonly Color Olive = Color.FromBytes(128, 128, 0);
    public static readonly Color Orange = Color.FromBytes(255, 165, 0);
    public static readonly Color Purple = Color.FromBytes(128, 0, 128);
    public static readonly Color Red = Color.FromBytes(255, 0, 0);
    public static readonly Color Silver = Color.FromBytes(192, 192, 192);
    public static readonly Color Teal = Color.FromBytes(0, 128, 128);
    public static readonly Color White = Color.FromBytes(255, 255, 255);
    public static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so placed above
    /// them it would store default colours. Keys are case-sensitive, so "Red" is not found. A new
    /// colour needs both a field and an entry here.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new()
    {
        ["aqua"] = Aqua,
        ["black"] = Black,
        ["blue"] = Blue,
        ["brown"] = Brown,
        ["cyan"] = Cyan,
        ["darkblue"] = Darkblue,
        ["fuchsia"] = Fuchsia,
        ["green"] = Green,
        ["grey"] = Grey,
        ["lightblue"] = Lightblue,
        ["lime"] = Lime,
        ["magenta"] = Magenta,
        ["maroon"] = Maroon,
        ["navy"] = Navy,
        ["olive"] = Olive,
        ["orange"] = Orange,
        ["purple"] = Purple,
        ["red"] = Red,
        ["silver"] = Silver,
        ["teal"] = Teal,
        ["white"] = White,
        ["yellow"] = Yellow,
    };

    /// <summary>Reads a lower-case colour name, "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseColor(string? text, out Color color) =>
        text is ['#', .. var digits] ? TryParseColorDetail(digits, out color) : Named.TryGetValue(text ?? "", out color);

    /// <summary>
    /// Expects the digits without the leading '#', which TryParseColor has already removed.
    /// </summary>
    public static bool TryParseColorDetail(string digits, out Color color) => Color.TryParseHex(digits, out color);

    /// <summary>
    /// For callers that cannot go on without a colour: it throws where TryParseColor returns false.
    /// </summary>
    public static Color ParseColor(string text) => TryParseColor(text, out var color)
        ? color
        : throw new FormatException(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.ColorParseError, text));

    /// <summary>
    /// Alpha comes last and no '#' is added: opaque red gives "ff0000ff".
    /// </summary>
    public static string ToColorString(Color color) => ToNguiColorString(color) + Hex(color.A);

    /// <summary>
    /// Leaves alpha out, so a transparent red and an opaque one both give "ff0000".
    /// </summary>
    public static string ToNguiColorString(Color color) => Hex(color.R) + Hex(color.G) + Hex(color.B);

    /// <summary>
    /// The key is inserted as it stands, so it must be a colour name or include its own '#'. A null
    /// text gives an empty tag pair.
    /// </summary>
    public static string AddColorTag(string? text, string colorKey) => $"<color={colorKey}>{text}</color>";

    public static string AddColorTag(string? text, Color color) => AddColorTag(text, "#" + ToColorString(color));

    /// <summary>
    /// Clamping keeps the result at two digits for channels outside 0 to 1. The cast truncates: 0.5
    /// * 255 = 127.5 becomes 127, written "7f", and x2 pads 0 to "00".
    /// </summary>
    private static string Hex(float channel) => ((int)(Scalar.Clamp01(channel) * 255)).ToString("x2");
}
