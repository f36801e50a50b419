/*
 * Lays out a label's text in two stages. SetText parses and measures the characters, then breaks
 * them once without a limit to find the natural width; BreakLines can then be called for any width
 * without measuring again. Runes and shapes run in parallel, and a line's Start and End index
 * both. The markup reader is shared by all blocks, so texts must be set one at a time.
 */
using System.Runtime.InteropServices;

namespace Jex.Runtime.Text;

/// <summary>One line of a <see cref="TextBlock"/>; vertical measures run down from the block's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>A label's characters, measured and broken into lines.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.3f;
    private const float TabWidth = 1.2f;

    // Lets a text that was given exactly its own width fit in it despite rounding.
    private const float Slack = 0.01f;

    private static readonly RichText Markup = new();

    private readonly List<StyledRune> runes = [];
    private readonly List<(Glyph Glyph, float Advance)> shapes = [];
    private readonly List<TextLine> lines = [];
    private float lineSpacing;
    private float brokenAt = float.NaN;

    /// <summary>
    /// A view of the list itself, not to be kept across a SetText; the same holds for the shapes,
    /// and for the lines across a BreakLines.
    /// </summary>
    public ReadOnlySpan<StyledRune> Runes => CollectionsMarshal.AsSpan(runes);

    public ReadOnlySpan<(Glyph Glyph, float Advance)> Shapes => CollectionsMarshal.AsSpan(shapes);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float NaturalWidth { get; private set; }

    public float Height { get; private set; }

    public void SetText(string text, FontFamily family, TextStyle plain, bool readTags, float letterSpacing, float lineSpacing)
    {
        this.lineSpacing = lineSpacing;
        Markup.Parse(text, plain, readTags, runes);
        // One font serves the whole text, and it is chosen from the raw text, tags included.
        var font = Font.For(family, text);
        shapes.Clear();
        foreach (var (rune, style) in Runes)
        {
            // Line feeds and tabs borrow the space's glyph. A tab is 1.2 ems wide, so 24 units at
            // size 20, before letter spacing.
            var glyph = font.GetGlyph(rune.Value is '\n' or '\t' ? ' ' : rune.Value, style.Font);
            shapes.Add((glyph, (rune.Value == '\t' ? TabWidth : glyph.Advance) * style.Size + letterSpacing));
        }

        // NaN equals no width, so the next BreakLines cannot take the old lines for current ones.
        brokenAt = float.NaN;
        BreakLines(float.PositiveInfinity);
        NaturalWidth = 0;
        foreach (var line in Lines)
            NaturalWidth = MathF.Max(NaturalWidth, line.Width);
    }

    public void BreakLines(float maxWidth)
    {
        if (maxWidth == brokenAt)
            return;

        brokenAt = maxWidth;
        lines.Clear();
        Height = 0;
        // Each line takes at least one character, so the loop ends. An empty text has no lines and
        // no height, and a final line feed adds no empty line.
        for (var start = 0; start < runes.Count; start = lines[^1].End)
            AddLine(start, FindLineEnd(start, maxWidth + Slack));
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < runes.Count; i++)
        {
            var rune = runes[i].Rune;
            if (rune.Value == '\n')
                return i + 1;
            if (i > start && LineBreaks.IsAllowedBetween(runes[i - 1].Rune, rune))
                lastBreak = i;

            x += shapes[i].Advance;
            // Spaces may overrun the edge. With advances of 10 and a width of 40, "ab cd"
            // overflows at d and breaks before c. A word with no break inside the line is cut at
            // the overflowing character.
            if (x > maxWidth && i > start && !LineBreaks.IsSpace(rune))
                return lastBreak > start ? lastBreak : i;
        }

        return runes.Count;
    }

    /// <summary>
    /// Trailing spaces do not count towards the width, so they do not shift centred or
    /// right-aligned text.
    /// </summary>
    private void AddLine(int start, int end)
    {
        float x = 0, width = 0, size = 0;
        for (var i = start; i < end; i++)
        {
            x += shapes[i].Advance;
            size = MathF.Max(size, runes[i].Style.Size);
            if (!LineBreaks.IsSpace(runes[i].Rune))
                width = x;
        }

        var height = size * LineHeight;
        var top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height * lineSpacing;
        // The room beyond the em box is split above and below. At size 20 the height is 26, and
        // the baseline lies 3 + 17.6 = 20.6 below the line's top.
        lines.Add(new TextLine(start, end, width, top, height, top + (height - size) / 2 + size * Font.Ascent));
        Height = top + height;
    }
}
