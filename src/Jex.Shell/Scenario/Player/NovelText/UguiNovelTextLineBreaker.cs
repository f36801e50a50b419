namespace Vorla;

/// <summary>Places a novel text's characters along their lines and decides where the lines break.</summary>
internal sealed class UguiNovelTextLineBreaker(UguiNovelTextGenerator generator, List<UguiNovelTextCharacter> characters)
{
    /// <summary>Lets a text fit in a rectangle that was given exactly its size, despite rounding.</summary>
    public const float Slack = 0.01f;

    /// <summary>Gives every character its x position and returns the width of the widest line.</summary>
    public float ClacXPosition(float maxWidth)
    {
        foreach (var character in characters)
            character.IsAutoLineBreak = false;

        var isIndented = characters.Count > 0 && generator.TextSettings?.IsAutoIndentation(characters[0].Char) == true;
        var indent = isIndented ? characters[0].Width + generator.LetterSpaceSize : 0;
        var widest = 0f;
        for (var start = 0; start < characters.Count;)
        {
            var last = PlaceLine(start, start == 0 ? 0 : indent, maxWidth + Slack);
            var lastDrawn = characters[last].IsBr && last > start ? characters[last - 1] : characters[last];
            widest = MathF.Max(widest, lastDrawn.EndX + lastDrawn.RubySpaceSize);
            start = last + 1;
        }

        return widest;
    }

    /// <returns>The index of the line's last character.</returns>
    private int PlaceLine(int start, float x, float maxWidth)
    {
        var gap = characters[start].Ruby is { IsWide: false } ? generator.LetterSpaceSize / 2 : 0;
        for (var i = start; i < characters.Count; i++)
        {
            var character = characters[i];
            x += gap + character.RubySpaceSize;
            character.X0 = x;
            if (!character.IsBlank && x > 0 && x + (character.Ruby?.LayoutWidth ?? character.Width) > maxWidth)
            {
                var last = GetAutoLineBreakIndex(start, i);
                characters[last].IsAutoLineBreak = true;
                return last;
            }

            if (character.IsBr)
                return i;
            x += character.Width;
            gap = GapAfter(i);
        }

        return characters.Count - 1;
    }

    private float GapAfter(int index)
    {
        var character = characters[index];
        var next = index + 1 < characters.Count ? characters[index + 1].Char : '\0';
        if (char.IsLowSurrogate(next) || generator.TextSettings?.IsIgnoreLetterSpace(character.Char, next) == true)
            return 0;
        return character.RubySpaceSize != 0 ? character.RubySpaceSize : generator.LetterSpaceSize;
    }

    private int GetAutoLineBreakIndex(int start, int overflowing) =>
        overflowing <= start ? overflowing : ParseWordWrap(start, overflowing);

    /// <summary>Looks back for the last place where the line may end; a word that fills the whole line is cut.</summary>
    private int ParseWordWrap(int start, int overflowing)
    {
        for (var k = overflowing; k > start; k--)
        {
            if (!CheckWordWrap(characters[k - 1], characters[k]))
                return k - 1;
        }

        return overflowing - 1;
    }

    private bool CheckWordWrap(UguiNovelTextCharacter previous, UguiNovelTextCharacter current) =>
        current.IsDisableAutoLineBreak
        || generator.TextSettings?.CheckWordWrap(generator.WordWrapType, previous.Char, current.Char) == true;
}
