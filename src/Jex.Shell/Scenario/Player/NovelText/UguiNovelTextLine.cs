namespace Vorla;

/// <summary>One line of a novel text.</summary>
public class UguiNovelTextLine
{
    private readonly List<UguiNovelTextCharacter> characters;
    private readonly int maxFontSize;
    private readonly float width;
    private readonly float totalHeight;
    private readonly bool isOver;

    /// <param name="top">The line's upper edge: 0 for the first line, negative below it.</param>
    internal UguiNovelTextLine(List<UguiNovelTextCharacter> characters, float top, float maxHeight, UguiNovelText view)
    {
        this.characters = characters;
        maxFontSize = characters.Max(character => character.DefaultFontSize);
        if (characters.FindLast(character => !character.IsBr) is { } last)
            width = last.EndX + last.RubySpaceSize - (characters[0].X0 - characters[0].RubySpaceSize);
        totalHeight = view.GetTotalLineHeight(maxFontSize);
        Y0 = top - maxFontSize;
        isOver = -Y0 > maxHeight + UguiNovelTextLineBreaker.Slack;
    }

    public IReadOnlyList<UguiNovelTextCharacter> Characters => characters;

    /// <summary>The line lies below the view's bottom and is not drawn.</summary>
    public bool IsOver => isOver;

    public int MaxFontSize => maxFontSize;

    public float Width => width;

    public float TotalHeight => totalHeight;

    /// <summary>The baseline.</summary>
    public float Y0 { get; private set; }

    internal void Move(Vector2 offset)
    {
        Y0 += offset.Y;
        foreach (var character in characters)
        {
            character.X0 += offset.X;
            character.Y0 = Y0;
        }
    }
}
