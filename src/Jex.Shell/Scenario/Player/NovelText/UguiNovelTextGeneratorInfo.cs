/*
 * Computes and holds a novel text's layout in stages that must run in order. BuildCharcteres
 * parses and measures the text, BuildTextArea breaks it into lines, aligns them and places the
 * decorations, and Reveal sets which characters show. AddVertices and DrawEmoji then draw from
 * that state. The character list, lines, rubies and hit areas refer to the same character objects,
 * so a position or visibility set through one is seen by the others.
 */
namespace Vorla;

/// <summary>The layout of a novel text: its characters, lines, decorations and click areas.</summary>
public class UguiNovelTextGeneratorInfo(UguiNovelTextGenerator generator, bool isDebugLog)
{
    private readonly Mesh emojiQuad = new();

    public UguiNovelTextGenerator Generator => generator;

    public TextData TextData { get; private set; } = new("");

    public List<UguiNovelTextCharacter> CharacterDataList { get; } = [];

    public List<UguiNovelTextLine> LineDataList { get; } = [];

    /// <summary>The end of the last revealed character, on its baseline.</summary>
    public Vector3 EndPosition { get; private set; }

    public UguiNovelTextGeneratorAdditional Additional { get; } = new();

    /// <summary>
    /// The distance from the top of the first line to the baseline of the last, counting lines that
    /// do not fit.
    /// </summary>
    public float PreferredHeight { get; private set; }

    public float PreferredWidth { get; private set; }

    public float MaxWidth { get; private set; }

    public float MaxHeight { get; private set; }

    /// <summary>The height of the lines that fit.</summary>
    public float Height { get; private set; }

    public float Width { get; private set; }

    public List<UguiNovelTextHitArea> HitGroupLists { get; } = [];

    private UguiNovelText View => generator.NovelText;

    internal void BuildCharcteres()
    {
        TextData = new TextData(View.Text);
        if (isDebugLog)
            EngineLog.Info($"BuildCharcteres {TextData.OriginalText}");

        var (font, parsed) = (new UguiNovelTextFontInfoBuilder(View), TextData.CharList);
        CharacterDataList.Clear();
        for (var i = 0; i < parsed.Count; i++)
        {
            // The last character gets '\0' as its follower.
            var next = i + 1 < parsed.Count ? parsed[i + 1].Char : '\0';
            CharacterDataList.Add(new UguiNovelTextCharacter(parsed[i], next, font, generator));
        }

        // Must come before any measuring of lines: building a ruby sets the Ruby and RubySpaceSize
        // of its base characters, and the line breaker reads both.
        Additional.Build(CharacterDataList, generator);
        // With no limit on the width only the text's own breaks end a line, so this is the widest
        // unwrapped line. The x positions it leaves behind are overwritten by BuildTextArea.
        PreferredWidth = new UguiNovelTextLineBreaker(generator, CharacterDataList).ClacXPosition(float.PositiveInfinity);
    }

    internal void BuildTextArea(Rect area)
    {
        (MaxWidth, MaxHeight) = (area.Width, area.Height);
        // Also sets the automatic breaks at which CreateLineList cuts, so it has to run first.
        Width = new UguiNovelTextLineBreaker(generator, CharacterDataList).ClacXPosition(MaxWidth);
        CreateLineList(MaxHeight);

        var alignment = View.Alignment.ToPivot();
        // Lines are created downwards from 0, and this is the offset that moves them into the
        // area. With MaxHeight 100, Height 60 and a vertical pivot of 0.5, the first line's top
        // lies 20 below YMax; a pivot of 1 puts it at YMax.
        var top = area.YMax + (alignment.Y - 1) * (MaxHeight - Height);
        foreach (var line in LineDataList)
            line.Move(new Vector2(area.X + alignment.X * (MaxWidth - line.Width), top));
        // Rubies and rules copy positions from the lines and characters, so they are placed only
        // after the lines have moved.
        Additional.Place(LineDataList, generator.DashChar);
        MakeHitGroups();
    }

    internal void Reveal(int lengthOfView)
    {
        var remaining = lengthOfView < 0 ? int.MaxValue : lengthOfView;
        foreach (var line in LineDataList)
        {
            // Remaining never rises again, so the lines after this one stay hidden too.
            if (line.IsOver)
                remaining = 0;
            for (var i = 0; i < line.Characters.Count; i++, remaining--)
            {
                var character = line.Characters[i];
                // A line break uses up one of the length but does not move EndPosition. With a
                // length of 3, "ab", a break and "cd" show a, b and the break, and EndPosition is
                // the end of b.
                character.IsVisible = remaining > 0;
                if (character.IsVisible && !character.IsBr)
                    EndPosition = new Vector3(character.EndX, line.Y0, 0);
            }
        }
    }

    internal void AddVertices(Mesh mesh, Color textColor, float pixelScale)
    {
        foreach (var character in CharacterDataList)
        {
            if (character.IsVisible)
                character.AddVertices(mesh, textColor, pixelScale);
        }

        Additional.AddVertices(mesh, textColor, pixelScale);
    }

    /// <summary>Emoji have textures of their own, so they are drawn apart from the glyphs.</summary>
    internal void DrawEmoji(DrawList list, in Matrix4x4 toWorld, Color tint)
    {
        foreach (var character in CharacterDataList)
        {
            if (character is not { IsVisible: true, Sprite: { } sprite })
                continue;
            var bottom = character.Y0 + character.OffsetY - (1 - Font.Ascent) * character.FontSize;
            // Keeps the sprite's proportions: a width of 20 and a sprite of 64 by 32 give a height
            // of 10.
            var height = character.Width * sprite.Rect.Height / sprite.Rect.Width;
            emojiQuad.Clear();
            emojiQuad.AddQuad(new Rect(character.X0, bottom, character.Width, height), character.EffectColor, sprite.Uv);
            list.Add(emojiQuad, toWorld, null, sprite.Texture, tint);
        }
    }

    private void CreateLineList(float maxHeight)
    {
        LineDataList.Clear();
        Height = PreferredHeight = 0;
        var top = 0f;
        for (int start = 0, i = 0; i < CharacterDataList.Count; i++)
        {
            // A break belongs to the line it ends, and the last character closes the last line. A
            // text that ends in a break therefore gets no empty line after it.
            if (!CharacterDataList[i].IsBrOrAutoBr && i + 1 < CharacterDataList.Count)
                continue;

            var line = new UguiNovelTextLine(CharacterDataList[start..(i + 1)], top, maxHeight, View);
            LineDataList.Add(line);
            // Y0 is still relative to 0 here. Two lines with font size 20 and total height 30 have
            // baselines at -20 and -50, which gives 50.
            PreferredHeight = -line.Y0;
            if (!line.IsOver)
                Height = PreferredHeight;
            top -= line.TotalHeight;
            start = i + 1;
        }
    }

    private void MakeHitGroups()
    {
        HitGroupLists.Clear();
        var runs = UguiNovelTextGeneratorAdditional.Runs(
            CharacterDataList, style => style.IsHitEventTop, style => style.IsHitEvent);
        foreach (var run in runs)
            HitGroupLists.Add(new UguiNovelTextHitArea(View, run));
    }
}
