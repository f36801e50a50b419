/*
 * Turns a label's text into a list of characters that each carry their full style. Parse walks the
 * text and hands each possible tag to TryApply, which changes the current style or leaves the tag
 * to be shown as text. Opened tags are remembered with the style before them, from which TryClose
 * restores one aspect. This state belongs to one Parse call, which resets it, so an instance can
 * be reused but must not parse two texts at once.
 */
using System.Globalization;
using System.Text;

namespace Jex.Runtime.Text;

/// <summary>How a character is drawn. Without a colour it takes its label's.</summary>
internal readonly record struct TextStyle(float Size, FontStyle Font)
{
    public Color? Color { get; init; }

    public bool IsUnderlined { get; init; }

    public bool IsStruck { get; init; }

    public string? Link { get; init; }
}

internal readonly record struct StyledRune(Rune Rune, TextStyle Style);

/// <summary>Reads a label's markup: b, i, u, s, color, size, link and br. Any other tag is plain text.</summary>
internal sealed class RichText
{
    /// <summary>
    /// Oldest first; Before is the whole style in force just before the tag opened.
    /// </summary>
    private readonly List<(Tag Tag, TextStyle Before)> open = [];
    private TextStyle style;

    private enum Tag
    {
        None,
        Bold,
        Italic,
        Underline,
        Strike,
        Color,
        Size,
        Link,
    }

    public void Parse(ReadOnlySpan<char> text, TextStyle plain, bool readTags, List<StyledRune> result)
    {
        result.Clear();
        open.Clear();
        style = plain;
        while (!text.IsEmpty)
        {
            // A broken surrogate pair decodes to the replacement character with a length of one,
            // so the loop still moves forward.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            // The nearest '>' may belong to a later tag. In "a < b <b>" the first '<' finds " b
            // <b", which is no tag, so only that '<' is taken as text and "<b>" is still read
            // afterwards.
            var tagEnd = readTags && rune.Value == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && text[1..tagEnd] is "br")
                (rune, length) = (new Rune('\n'), tagEnd + 1);
            else if (tagEnd > 1 && TryApply(text[1..tagEnd], plain.Size))
                (rune, length) = (default, tagEnd + 1);

            // An applied tag leaves the default rune, U+0000, which is a control character and is
            // dropped here. A carriage return goes the same way, so "\r\n" gives one line break.
            if (!Rune.IsControl(rune) || rune.Value is '\n' or '\t')
                result.Add(new StyledRune(rune, style));
            text = text[length..];
        }
    }

    /// <summary>
    /// Needs at least one character inside the brackets, which Parse ensures with tagEnd &gt; 1.
    /// False means that nothing changed and the '&lt;' is plain text.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> inside, float plainSize)
    {
        if (inside[0] == '/')
            return TryClose(TagNamed(inside[1..]));

        var equals = inside.IndexOf('=');
        var tag = TagNamed(equals < 0 ? inside : inside[..equals]);
        var argument = equals < 0 ? [] : inside[(equals + 1)..].Trim("\"'");
        // An unknown name, or a colour or size that cannot be read, gives null, so the tag stays
        // visible in the label.
        TextStyle? next = tag switch
        {
            Tag.Bold => style with { Font = style.Font | FontStyle.Bold },
            Tag.Italic => style with { Font = style.Font | FontStyle.Italic },
            Tag.Underline => style with { IsUnderlined = true },
            Tag.Strike => style with { IsStruck = true },
            Tag.Color when ReadColor(argument) is { } color => style with { Color = color },
            Tag.Size when TryReadSize(argument, plainSize, out var size) => style with { Size = size },
            Tag.Link => style with { Link = argument.ToString() },
            _ => null,
        };
        if (next is null)
            return false;

        open.Add((tag, style));
        style = next.Value;
        return true;
    }

    // Only the tag's own aspect is restored, so tags may overlap.
    private bool TryClose(Tag tag)
    {
        // The newest open tag of the kind is closed, even when others were opened after it. In
        // "<b><i>x</b>y</i>" the y is italic but no longer bold.
        var index = open.Count - 1;
        while (index >= 0 && open[index].Tag != tag)
            index--;
        // A known closing tag with nothing to close is swallowed, while an unknown one such as
        // "</x>" is shown.
        if (index < 0)
            return tag != Tag.None;

        var before = open[index].Before;
        open.RemoveAt(index);
        // The bold and italic bits come from the earlier style instead of being cleared, so a
        // label that is bold itself stays bold after "</b>".
        style = tag switch
        {
            Tag.Bold => style with { Font = (style.Font & ~FontStyle.Bold) | (before.Font & FontStyle.Bold) },
            Tag.Italic => style with { Font = (style.Font & ~FontStyle.Italic) | (before.Font & FontStyle.Italic) },
            Tag.Underline => style with { IsUnderlined = before.IsUnderlined },
            Tag.Strike => style with { IsStruck = before.IsStruck },
            Tag.Color => style with { Color = before.Color },
            Tag.Size => style with { Size = before.Size },
            _ => style with { Link = before.Link },
        };
        return true;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "&lt;B&gt;" is plain text.
    /// </summary>
    private static Tag TagNamed(ReadOnlySpan<char> name) => name switch
    {
        "b" => Tag.Bold,
        "i" => Tag.Italic,
        "u" => Tag.Underline,
        "s" => Tag.Strike,
        "color" => Tag.Color,
        "size" => Tag.Size,
        "link" => Tag.Link,
        _ => Tag.None,
    };

    /// <summary>Reads a colour's name, or "#" and three, six or eight hexadecimal digits.</summary>
    private static Color? ReadColor(ReadOnlySpan<char> text) => text switch
    {
        ['#', var r, var g, var b] when Color.TryParseHex([r, r, g, g, b, b], out var color) => color,
        ['#', .. var digits] when Color.TryParseHex(digits, out var color) => color,
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Gray,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => new Color(1, 0.92f, 0),
        "orange" => new Color(1, 0.5f, 0),
        "purple" => new Color(0.63f, 0.13f, 0.94f),
        _ => null,
    };

    /// <summary>Reads "30", "+4", "-4" or "150%".</summary>
    private static bool TryReadSize(ReadOnlySpan<char> text, float plainSize, out float size)
    {
        // Fails on an empty argument and on a bare "%", so the indexing below has a character to
        // read.
        if (!float.TryParse(text.TrimEnd('%'), CultureInfo.InvariantCulture, out size))
            return false;
        // Relative sizes count from the label's own size, not from an enclosing size tag. With 24,
        // "150%" gives 36, "+4" gives 28 and "-4" gives 20. The percent sign is tested first, so
        // "+50%" gives 12.
        if (text[^1] == '%')
            size *= plainSize / 100;
        else if (text[0] is '+' or '-')
            size += plainSize;
        // With a plain size of 24, "-30" gives -6 and is refused, so the tag shows as text.
        return size > 0 && float.IsFinite(size);
    }
}
