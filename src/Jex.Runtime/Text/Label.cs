namespace Jex.Runtime.Text;

/// <summary>
/// Shows a text, wrapped and aligned in its rectangle. Rich text knows the tags b, i, u, s, color, size, link and br.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private const float RuleThickness = 0.06f;
    private const float UnderlineHeight = -0.16f;
    private const float StrikeHeight = 0.3f;
    private const float ShrinkStep = 0.94f;
    private const float SmallestShrink = 0.5f;

    private readonly TextBlock block = new();
    private bool isTextDirty = true;
    private (float PixelScale, int Atlas) rasterisedFor;

    public string Text { get; set => ChangeText(ref field, value ?? ""); } = "";

    public FontFamily Font { get; set => ChangeText(ref field, value); }

    public float FontSize { get; set => ChangeText(ref field, value); } = 24;

    public FontStyle FontStyle { get; set => ChangeText(ref field, value); }

    public Anchor Alignment { get; set => ChangeText(ref field, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set => ChangeText(ref field, value); } = 1;

    /// <summary>Extra room after each character, in canvas units.</summary>
    public float LetterSpacing { get; set => ChangeText(ref field, value); }

    public bool RichText { get; set => ChangeText(ref field, value); } = true;

    public bool Wrap { get; set => ChangeText(ref field, value); } = true;

    /// <summary>A text too large for the rectangle is drawn smaller, down to half its size.</summary>
    public bool ShrinkToFit { get; set => ChangeText(ref field, value); }

    /// <summary>The width that the text needs without wrapping.</summary>
    public virtual float PreferredWidth => Parsed().NaturalWidth;

    /// <summary>The height that the text needs at the rectangle's width.</summary>
    public virtual float PreferredHeight => BrokenAt(RectTransform.Size.X).Height;

    public override Texture? MainTexture => GlyphAtlas.Current.Texture;

    /// <summary>How many screen pixels one canvas unit covered when the mesh was last checked.</summary>
    protected float PixelScale => rasterisedFor.PixelScale;

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    /// <summary>The identifier of the link under a screen point, or null.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        if (!CanvasSpace.ScreenToLocal(Transform, screenPoint, out var point))
            return null;

        var scale = Fit();
        foreach (var line in block.Lines)
        {
            var corner = OriginOf(line, scale) - new Vector2(0, (line.Top + line.Height) * scale);
            for (var i = line.Start; i < line.End; i++)
            {
                var size = new Vector2(block.Shapes[i].Advance, line.Height) * scale;
                if (block.Runes[i].Style.Link is { } link && new Rect(corner, size).Contains(point))
                    return link;
                corner.X += size.X;
            }
        }

        return null;
    }

    /// <summary>Runs when the text or a setting that bears on its layout has changed.</summary>
    protected virtual void OnTextChanged() => isTextDirty = true;

    protected override void CheckForChanges() =>
        Change(ref rasterisedFor, (Canvas?.ScaleFactor ?? 1, GlyphAtlas.Current.Version));

    protected override void BuildMesh(Mesh mesh)
    {
        var atlas = GlyphAtlas.Current;
        var scale = Fit();
        foreach (var line in block.Lines)
        {
            var pen = OriginOf(line, scale) - new Vector2(0, line.Baseline * scale);
            for (var i = line.Start; i < line.End; i++)
            {
                var style = block.Runes[i].Style;
                var (size, advance) = (style.Size * scale, block.Shapes[i].Advance * scale);
                var color = style.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
                atlas.AddGlyph(mesh, block.Shapes[i].Glyph, pen, size, PixelScale, color);
                if (style.IsUnderlined)
                    mesh.AddQuad(Rule(pen, advance, size, UnderlineHeight), color, atlas.SolidUv);
                if (style.IsStruck)
                    mesh.AddQuad(Rule(pen, advance, size, StrikeHeight), color, atlas.SolidUv);
                pen.X += advance;
            }
        }
    }

    private Rect Rule(Vector2 pen, float length, float size, float height) =>
        new(pen.X, pen.Y + height * size, length, MathF.Max(RuleThickness * size, 1 / MathF.Max(PixelScale, 0.1f)));

    /// <summary>The line's left end, at the height of the block's top.</summary>
    private Vector2 OriginOf(TextLine line, float scale)
    {
        var size = new Vector2(line.Width, block.Height) * scale;
        return RectTransform.Rect.Min + (RectTransform.Size - size) * Alignment.ToPivot() + new Vector2(0, size.Y);
    }

    /// <summary>Breaks the lines for the rectangle and gives the scale at which they are drawn.</summary>
    private float Fit()
    {
        var room = RectTransform.Size;
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            BrokenAt(room.X / scale);
            var fits = block.Height * scale <= room.Y && (Wrap || block.NaturalWidth * scale <= room.X);
            if (!ShrinkToFit || fits || scale * ShrinkStep < SmallestShrink)
                return scale;
        }
    }

    private TextBlock BrokenAt(float width)
    {
        Parsed().BreakLines(Wrap ? width : float.PositiveInfinity);
        return block;
    }

    private TextBlock Parsed()
    {
        if (isTextDirty)
            block.SetText(Text, Font, new TextStyle(FontSize, FontStyle), RichText, LetterSpacing, LineSpacing);
        isTextDirty = false;
        return block;
    }

    private void ChangeText<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;
        OnTextChanged();
        MarkLayoutDirty();
    }
}
