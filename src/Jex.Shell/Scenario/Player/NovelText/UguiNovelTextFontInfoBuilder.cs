namespace Vorla;

/// <summary>Measures and draws a novel text's glyphs, from the system's fonts or from the view's bitmap font.</summary>
internal sealed class UguiNovelTextFontInfoBuilder(UguiNovelText view)
{
    private readonly Font font = Font.For(view.Font, view.Text);
    private readonly BitmapFont? bitmapFont = view.BitmapFont;

    /// <summary>How much a bitmap font's picture is enlarged for a size; the system's fonts are drawn at every size.</summary>
    public float BmpFontScale(int size) => bitmapFont is null ? 1 : (float)size / Math.Max(1, view.TextGenerator.BmpFontSize);

    /// <param name="next">The character that follows, which completes this one when the two are a surrogate pair.</param>
    public CharInfo Find(char character, char next, FontStyle style, int size)
    {
        if (bitmapFont is not null)
        {
            var drawn = bitmapFont.Find(character);
            return new CharInfo(null, drawn, (drawn?.Advance ?? 0) * BmpFontScale(size), drawn is null);
        }

        var codePoint = char.IsSurrogatePair(character, next) ? char.ConvertToUtf32(character, next) : character;
        var glyph = font.GetGlyph(codePoint, style);
        return new CharInfo(glyph, null, glyph.Advance * size, glyph.IsMissing);
    }

    /// <summary>Where a glyph lies from its pen, and in the view's texture; false when it has no ink.</summary>
    public bool TryGetQuad(in CharInfo info, int size, float pixelScale, out Rect quad, out Rect uv)
    {
        if (info.Bitmap is not { } drawn)
            return GlyphAtlas.Current.TryGetQuad(info.Glyph!, size, pixelScale, out quad, out uv);

        var (scale, whole) = (BmpFontScale(size), bitmapFont!.Texture.Size);
        quad = new Rect(drawn.Offset * scale, drawn.Rect.Size * scale);
        uv = new Rect(drawn.Rect.Min / whole, drawn.Rect.Size / whole);
        return quad.Width > 0;
    }

    internal readonly record struct CharInfo(Glyph? Glyph, BitmapGlyph? Bitmap, float Advance, bool IsMissing);
}
