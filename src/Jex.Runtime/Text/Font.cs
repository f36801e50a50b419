using SkiaSharp;

namespace Jex.Runtime.Text;

/// <summary>A family of the system's fonts, falling back to any other installed font for the characters it lacks.</summary>
public sealed class Font
{
    /// <summary>How far a line's em box rises above the baseline, in ems.</summary>
    public const float Ascent = 0.88f;

    private const float MeasuringSize = 256;
    private const float ItalicSlant = -0.2f;

    private static readonly Font SansJapanese = new("ja", "Noto Sans CJK JP", "Noto Sans JP", "sans-serif");
    private static readonly Font SansChinese = new("zh-Hans", "Noto Sans CJK SC", "Noto Sans SC", "sans-serif");
    private static readonly Font SerifJapanese = new("ja", "Noto Serif CJK JP", "Noto Serif JP", "serif");
    private static readonly Font SerifChinese = new("zh-Hans", "Noto Serif CJK SC", "Noto Serif SC", "serif");

    private readonly string[] languages;
    private readonly string[] families;
    private readonly SKFont?[] ownFaces = new SKFont?[4];
    private readonly Dictionary<(string Family, FontStyle Style), SKFont> fallbackFaces = [];
    private readonly Dictionary<(int CodePoint, FontStyle Style), Glyph> glyphs = [];

    private Font(string language, params string[] families) => (languages, this.families) = ([language], families);

    /// <summary>
    /// The font in which a text reads best. Chinese and Japanese share characters but draw them differently, so a text with
    /// ideographs and no kana takes the Chinese forms.
    /// </summary>
    public static Font For(FontFamily family, ReadOnlySpan<char> text)
    {
        var isChinese = text.ContainsAnyInRange('\u4E00', '\u9FFF') && !text.ContainsAnyInRange('\u3041', '\u30FA');
        return family == FontFamily.Serif
            ? isChinese ? SerifChinese : SerifJapanese
            : isChinese ? SansChinese : SansJapanese;
    }

    public Glyph GetGlyph(int codePoint, FontStyle style)
    {
        if (!glyphs.TryGetValue((codePoint, style), out var glyph))
            glyphs[(codePoint, style)] = glyph = FindGlyph(codePoint, style);
        return glyph;
    }

    private Glyph FindGlyph(int codePoint, FontStyle style)
    {
        var face = ownFaces[(int)style & 3] ??= CreateFace(FindOwnTypeface(style), style);
        if (face.GetGlyph(codePoint) == 0)
            face = FindFallback(codePoint, style) ?? face;

        var index = face.GetGlyph(codePoint);
        Span<float> advance = stackalloc float[1];
        face.Size = MeasuringSize;
        face.GetGlyphWidths([index], advance, []);
        return new Glyph(face, index, MathF.Round(advance[0] / MeasuringSize, 4));
    }

    private SKTypeface FindOwnTypeface(FontStyle style) =>
        families.Select(family => SKFontManager.Default.MatchFamily(family, WeightOf(style))).FirstOrDefault(t => t is not null)
        ?? SKTypeface.Default;

    private SKFont? FindFallback(int codePoint, FontStyle style)
    {
        if (SKFontManager.Default.MatchCharacter(families[^1], WeightOf(style), languages, codePoint) is not { } typeface)
            return null;
        if (!fallbackFaces.TryGetValue((typeface.FamilyName, style), out var face))
            fallbackFaces[(typeface.FamilyName, style)] = face = CreateFace(typeface, style);
        return face;
    }

    private static SKFontStyle WeightOf(FontStyle style) => style.HasFlag(FontStyle.Bold) ? SKFontStyle.Bold : SKFontStyle.Normal;

    // Unhinted, so that a text takes the same room at every canvas scale.
    private static SKFont CreateFace(SKTypeface typeface, FontStyle style) => new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) ? ItalicSlant : 0,
    };
}
