/*
 * Makes repeatable damage by drawing every choice in turn from one seeded Random. A text gets
 * either value edits, which swap words and numbers found by the patterns, or syntax edits, which
 * cut, insert, repeat and splice at random places; bytes have edits of their own. Replacement
 * pieces come from the edge values, the marks, the text itself or a donor. An edit may happen to
 * change nothing, and the result may be empty.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Jex.Benchmarks;

/// <summary>Damages texts and bytes as typing slips, bad disks and hostile servers do; alike for the same seed.</summary>
public sealed partial class Mutator(int seed)
{
    /// <summary>
    /// Counted in characters. It also limits long repeats: a line of 99 characters gives 65536 /
    /// 100 = 655, so it is repeated at most 654 times.
    /// </summary>
    private const int MaxLength = 64 * 1024;

    private static readonly string[] EdgeNumbers =
    [
        "0", "1", "-1", "2", "99", "0.5", "-0.5", "1e-30", "1e30", "-1e30", "1e39", "65536", "9999999", "2147483647",
        "-2147483648", "4294967296", "NaN", "Infinity", "-Infinity",
    ];

    private static readonly string[] Marks =
    [
        .. "\t\n\r\0 \"'\\/<>=[]{}()&%*|,.:;#!?~-+".Select(mark => $"{mark}"),
        "", "//", "../", "&&", "{0}", "\\n", "null", "true", "[]", "{}", "星", "\u202E", "\uFEFF", "🌟",
    ];

    private static readonly int[] EdgeIntegers =
        [0, 1, -1, 127, 128, 65536, int.MaxValue, int.MinValue, BitConverter.SingleToInt32Bits(float.NaN), 0x7F7FFFFF];

    /// <summary>
    /// The order of draws is part of the outcome: one more or one fewer call to Below changes
    /// everything that follows for the same seed.
    /// </summary>
    private readonly Random random = new(seed);

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number { get; }

    /// <summary>
    /// Takes in dots and slashes, so that a path or a dotted name is swapped as one piece.
    /// </summary>
    [GeneratedRegex(@"[\w./]+")]
    private static partial Regex Word { get; }

    /// <summary>
    /// Needs the closing line feed, so a last line without one is not matched.
    /// </summary>
    [GeneratedRegex(@"[^\n]*\n")]
    private static partial Regex Line { get; }

    public int Below(int limit) => random.Next(limit);

    public bool OneIn(int cases) => Below(cases) == 0;

    /// <summary>
    /// The list must not be empty: Below(0) gives 0, and index 0 would then be out of range.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public string EdgeNumber() => Pick(EdgeNumbers);

    public int EdgeInteger() => Pick(EdgeIntegers);

    /// <summary>Mostly one edit, so that the input stays sound enough to get past the first check.</summary>
    public int EditCount() => OneIn(2) ? 1 : 2 + Below(4);

    /// <param name="donors">Texts of the same kind, whose words and lines may be spliced in.</param>
    public string Mutate(string text, IReadOnlyList<string> donors)
    {
        // Drawn once, so that all edits of one input are of the same sort.
        var keepsSyntax = OneIn(2);
        for (var edits = EditCount(); edits > 0; edits--)
        {
            text = keepsSyntax ? EditValue(text, Pick(donors)) : EditSyntax(text, Pick(donors));
            // Cut after each edit rather than at the end, so that repeats of repeats cannot pile
            // up.
            text = text[..Math.Min(text.Length, MaxLength)];
        }
        return text;
    }

    /// <summary>
    /// A text without digits has a word replaced instead, and one without words gets the number
    /// appended.
    /// </summary>
    public string MutateNumber(string text) => ReplaceOne(text, Number.IsMatch(text) ? Number : Word, _ => EdgeNumber());

    public byte[] Mutate(byte[] bytes)
    {
        // Stops once nothing is left, as Edit needs a byte to start from. Edit may write in place,
        // so it is handed a copy and the caller's array stays whole.
        for (var edits = EditCount(); edits > 0 && bytes.Length > 0; edits--)
            bytes = Edit([.. bytes]);
        return bytes;
    }

    private string EditSyntax(string text, string donor)
    {
        var start = Below(text.Length + 1);
        // With 10 characters, start 4 and a draw of 3, end is 8 and the slice holds 4 characters.
        // A start at the very end gives an empty slice.
        var end = Math.Min(text.Length, start + 1 + Below(12));
        return Below(8) switch
        {
            0 => text[..start] + text[end..],
            1 => text[..start],
            2 => text.Insert(start, Pick(Marks)),
            3 => text[..start] + Pick(Marks) + text[end..],
            4 => text.Insert(start, Repeat(OneIn(2) ? text[start..end] : Pick(Marks) + Pick(Marks))),
            5 => text[..start] + donor[Below(donor.Length + 1)..],
            6 => ReplaceOne(text, Line, line => OneIn(2) ? "" : Repeat(line)),
            _ => ReplaceOne(text, Line, line => AnyOf(donor, Line) + line),
        };
    }

    private string EditValue(string text, string donor) => Below(5) switch
    {
        0 => ReplaceOne(text, Word, _ => AnyOf(OneIn(2) ? donor : text, Word)),
        1 => ReplaceOne(text, Word, _ => OneIn(2) ? "" : Pick(Marks)),
        _ => MutateNumber(text),
    };

    private byte[] Edit(byte[] bytes)
    {
        var start = Below(bytes.Length);
        var end = Math.Min(bytes.Length, start + 1 + Below(16));
        switch (Below(8))
        {
            case 0:
                return bytes[..start];
            case 1:
                return [.. bytes[..start], .. bytes[end..]];
            case 2:
                // Doubles the slice: 1 2 3 4 with start 1 and end 3 becomes 1 2 3 2 3 4.
                return [.. bytes[..end], .. bytes[start..]];
            // With fewer than four bytes left after start, these draws fall to the default case.
            case 3 or 4 when start + sizeof(int) <= bytes.Length:
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(start), EdgeInteger());
                return bytes;
            default:
                bytes[start] ^= (byte)(OneIn(2) ? 1 << Below(8) : Below(256));
                return bytes;
        }
    }

    // Now and then deep enough to overflow a recursive reader, or to show one whose time grows too fast.
    private string Repeat(string piece) =>
        string.Concat(Enumerable.Repeat(piece, OneIn(8) ? Below(Math.Min(4000, MaxLength / (piece.Length + 1))) : 2));

    private string AnyOf(string text, Regex pattern) =>
        pattern.Matches(text) is { Count: > 0 } matches ? Pick<Match>(matches).Value : "";

    private string ReplaceOne(string text, Regex pattern, Func<string, string> replacement)
    {
        // Without a match the replacement for an empty string is appended, so "abc" without a line
        // feed may gain a donor's line at its end.
        if (pattern.Matches(text) is not { Count: > 0 } matches)
            return text + replacement("");
        var match = Pick<Match>(matches);
        return text[..match.Index] + replacement(match.Value) + text[(match.Index + match.Length)..];
    }
}
