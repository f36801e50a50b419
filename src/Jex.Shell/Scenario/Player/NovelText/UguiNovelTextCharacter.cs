namespace Vorla;

/// <summary>One measured and placed character of a novel text.</summary>
public class UguiNovelTextCharacter
{
    private const float SubScriptDrop = 0.2f;

    private readonly CharData charData;
    private readonly UguiNovelTextFontInfoBuilder font;
    private readonly UguiNovelTextFontInfoBuilder.CharInfo charInfo;
    private readonly int fontSize;
    private readonly int defaultFontSize;
    private readonly FontStyle fontStyle;
    private readonly bool isError;
    private readonly float width;

    /// <param name="next">The character that follows, which completes this one when the two are a surrogate pair.</param>
    internal UguiNovelTextCharacter(CharData data, char next, UguiNovelTextFontInfoBuilder font, UguiNovelTextGenerator generator)
    {
        (charData, this.font) = (data, font);
        Char = Style.IsDash ? generator.DashChar : data.Char;
        fontSize = defaultFontSize = Style.GetCustomedSize((int)generator.NovelText.FontSize);
        fontStyle = Style.GetCustomedStyle(generator.NovelText.FontStyle);
        if (Style.IsSuperOrSubScript)
        {
            fontSize = (int)(generator.SupOrSubSizeScale * fontSize);
            OffsetY = Style.IsSuperScript ? (defaultFontSize - fontSize) * Font.Ascent : -fontSize * SubScriptDrop;
        }

        if (IsBr)
            return;
        if (Style.IsSpace || char.IsLowSurrogate(Char) || (char.IsWhiteSpace(Char) && generator.Space >= 0))
        {
            CustomSpace = true;
            width = Style.IsSpace ? Style.SpaceSize : char.IsLowSurrogate(Char) ? 0 : generator.Space;
        }
        else if (FindSprite(generator.EmojiData) is { } sprite)
        {
            Sprite = sprite;
            width = sprite.Rect.Width / generator.EmojiData!.Size * fontSize;
        }
        else
        {
            charInfo = font.Find(Char, next, fontStyle, fontSize);
            isError = charInfo.IsMissing;
            width = charInfo.Advance * (Style.IsDash ? Math.Max(1, Style.DashSize) : 1);
        }
    }

    /// <summary>Makes a character that decorates another one, in that one's style and colour.</summary>
    internal UguiNovelTextCharacter(char mark, int size, UguiNovelTextCharacter owner)
    {
        (charData, font, Char, fontStyle) = (owner.charData, owner.font, mark, owner.fontStyle);
        fontSize = defaultFontSize = size;
        charInfo = font.Find(mark, '\0', fontStyle, size);
        isError = charInfo.IsMissing;
        width = charInfo.Advance;
    }

    public char Char { get; }

    public CustomCharaInfo Style => charData.CustomInfo;

    public float Width => width;

    public int FontSize => fontSize;

    /// <summary>The size before it was reduced for a superscript or subscript.</summary>
    public int DefaultFontSize => defaultFontSize;

    public float BmpFontScale => font.BmpFontScale(fontSize);

    /// <summary>The pen position: the left end, on the line's baseline.</summary>
    public float X0 { get; internal set; }

    public float Y0 { get; internal set; }

    /// <summary>How far the character is drawn above the baseline.</summary>
    public float OffsetY { get; }

    public float EndX => X0 + width;

    /// <summary>The width comes from the markup or the generator, not from the font.</summary>
    public bool CustomSpace { get; }

    /// <summary>The emoji drawn in place of a glyph.</summary>
    public Sprite? Sprite { get; }

    /// <summary>The room kept on each side of a base character whose ruby is wider than its base.</summary>
    public float RubySpaceSize { get; internal set; }

    public bool IsVisible { get; internal set; }

    public bool IsAutoLineBreak { get; internal set; }

    public Color EffectColor { get; set; } = Color.White;

    public bool IsBr => charData.IsBr;

    public bool IsSprite => Sprite is not null;

    public bool IsBrOrAutoBr => IsAutoLineBreak || IsBr;

    public bool IsCustomBlank => isError || CustomSpace || IsBr;

    public bool IsBlank => IsCustomBlank || char.IsWhiteSpace(Char);

    public bool IsNoFontData => IsCustomBlank || IsSprite;

    public bool IsDisableAutoLineBreak =>
        (Style.IsRuby && !Style.IsRubyTop) || (Style.IsGroup && !Style.IsGroupTop) || char.IsLowSurrogate(Char);

    /// <summary>The ruby that starts at this character.</summary>
    internal UguiNovelTextRuby? Ruby { get; set; }

    internal void AddVertices(Mesh mesh, Color textColor, float pixelScale)
    {
        if (IsNoFontData)
            return;
        if (Style.IsDash && Char == CharData.Dash)
            AddStretched(mesh, X0, EndX, textColor, pixelScale);
        else if (font.TryGetQuad(charInfo, fontSize, pixelScale, out var quad, out var uv))
            mesh.AddQuad(new Rect(quad.Min + new Vector2(X0, Y0 + OffsetY), quad.Size), ColorOn(textColor), uv);
    }

    /// <summary>Draws the middle of the glyph out into an unbroken rule.</summary>
    internal void AddStretched(Mesh mesh, float left, float right, Color textColor, float pixelScale)
    {
        if (!IsNoFontData && font.TryGetQuad(charInfo, fontSize, pixelScale, out var quad, out var uv))
        {
            var rule = new Rect(left, Y0 + OffsetY + quad.Y, right - left, quad.Height);
            mesh.AddQuad(rule, ColorOn(textColor), new Rect(uv.Center.X, uv.Y, 0, uv.Height));
        }
    }

    private Color ColorOn(Color textColor) =>
        EffectColor * (Style.IsColor ? Style.color.WithAlpha(Style.color.A * textColor.A) : textColor);

    private Sprite? FindSprite(UguiNovelTextEmojiData? emojiData)
    {
        var sprite = Style.IsEmoji ? emojiData?.GetSprite(Style.EmojiKey) : emojiData?.GetSprite(Char);
        if (sprite is null && Style.IsEmoji)
            EngineLog.Error($"Not found Emoji[{Char}]:{(int)Char}");
        return sprite;
    }
}
