/*
 * Measures a ruby against its base characters, then places and draws it. The constructor registers
 * the ruby on the first base character and widens the bases through RubySpaceSize, so it must run
 * before lines are measured. Place needs the final line positions, and AddVertices follows the
 * visibility of the bases.
 */
namespace Vorla;

/// <summary>A reading, or a row of emphasis marks, above a run of base characters.</summary>
internal sealed class UguiNovelTextRuby
{
    private readonly List<UguiNovelTextCharacter> bases;
    private readonly List<UguiNovelTextCharacter> rubyCharacters;
    private readonly float letterSpace;
    private readonly float rubyWidth;
    private readonly float spacedBaseWidth;

    public UguiNovelTextRuby(List<UguiNovelTextCharacter> bases, UguiNovelTextGenerator generator)
    {
        this.bases = bases;
        var top = bases[0];
        // An emphasis mark is repeated once for each base character.
        var text = top.Style.IsEmphasisMark ? new string(top.Style.rubyStr[0], bases.Count) : top.Style.rubyStr;
        var size = (int)MathF.Ceiling(generator.RubySizeScale * top.FontSize);
        rubyCharacters = [.. text.Select(mark => new UguiNovelTextCharacter(mark, size, top))];
        rubyWidth = rubyCharacters.Sum(character => character.Width);

        // If the ruby is wider, the excess is shared over both sides of each base: a ruby of 60
        // over two bases of 20 with letter space 1 (60 > 42) gives each (60 - 40) / 2 * 0.5 = 5.
        var baseWidth = bases.Sum(character => character.Width);
        letterSpace = generator.LetterSpaceSize;
        spacedBaseWidth = baseWidth + bases.Count * letterSpace;
        top.Ruby = this;
        foreach (var character in bases)
            character.RubySpaceSize = IsWide ? (rubyWidth - baseWidth) / bases.Count * 0.5f : 0;
    }

    public UguiNovelTextCharacter Top => bases[0];

    public bool IsWide => rubyWidth > spacedBaseWidth;

    /// <summary>The room that the whole run needs on a line.</summary>
    public float LayoutWidth => MathF.Max(rubyWidth, spacedBaseWidth);

    public void Place(UguiNovelTextLine line)
    {
        // A narrower ruby is spread evenly. Two marks of 10 over a spaced base of 42 get a gap of
        // 11 and start (11 - 1) * 0.5 = 5 right of the first base.
        var gap = IsWide ? 0 : (spacedBaseWidth - rubyWidth) / rubyCharacters.Count;
        var x = Top.X0 + (IsWide ? -Top.RubySpaceSize : (gap - letterSpace) * 0.5f);
        foreach (var character in rubyCharacters)
        {
            (character.X0, character.Y0) = (x, line.Y0 + line.MaxFontSize);
            x += character.Width + gap;
        }
    }

    /// <summary>Adds as large a share of the ruby as is revealed of its base.</summary>
    public void AddVertices(Mesh mesh, Color textColor, float pixelScale)
    {
        var revealed = bases.FindLastIndex(static character => character.IsVisible) + 1;
        // Cross-multiplying rounds the share up: with 1 of 2 bases revealed, 2 of 3 marks are
        // drawn.
        for (var i = 0; i * bases.Count < revealed * rubyCharacters.Count; i++)
            rubyCharacters[i].AddVertices(mesh, textColor, pixelScale);
    }
}
