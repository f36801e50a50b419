/*
 * Supplies derived images with the sprite to show, its size and border in canvas units, and the
 * means to build a filled or nine-slice mesh. A derived BuildMesh turns the rectangle into a
 * window with FilledPart and hands that to AddSlices, which sends its cells through AddCutQuad. A
 * fill therefore cuts geometry and texture coordinates together and does not squash the picture.
 * Layouts read the wished size through Measure, so a change of sprite marks the layout dirty as
 * well.
 */
namespace Jex.Runtime.Canvas;

public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Counterclockwise,
}

/// <summary>What the images have in common: a sprite, its nine slices and a fill.</summary>
public abstract class SpriteGraphic : Graphic, ILayoutElement
{
    private const float CanvasPixelsPerUnit = 100;

    public Sprite? Sprite { get; set => ChangeSprite(ref field, value); }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set => ChangeSprite(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether the middle one of the nine slices is drawn.</summary>
    public bool FillCenter { get; set => Change(ref field, value); } = true;

    /// <summary>Multiplies the thickness at which the sprite's border is drawn.</summary>
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    /// <summary>
    /// Null without a sprite; the mesh is still built then, with the whole unit rectangle as its
    /// texture coordinates and no border.
    /// </summary>
    public override Texture? MainTexture => ShownSprite?.Texture;

    protected Sprite? ShownSprite => OverrideSprite ?? Sprite;

    protected Rect ShownUv => ShownSprite?.Uv ?? Rect.Unit;

    protected Vector2 NativeSize => ShownSprite is { } sprite ? sprite.Rect.Size * UnitsPerPixel(sprite) : Vector2.Zero;

    protected abstract bool IsSliced { get; }

    public override void SetNativeSize()
    {
        if (ShownSprite is not null)
            SetFixedSize(NativeSize);
    }

    /// <summary>
    /// A sliced image asks just for the room of its two borders, since the middle can stretch from
    /// nothing; others ask for the native size. Both count as preferred, with no minimum and no
    /// flexible share.
    /// </summary>
    public LayoutSize Measure(Axis axis)
    {
        var border = Border();
        var size = IsSliced ? new Vector2(border.X + border.Z, border.Y + border.W) : NativeSize;
        return new LayoutSize(0, size[(int)axis], 0);
    }

    /// <summary>The part of an area that a straight fill uncovers.</summary>
    protected Rect FilledPart(Rect area)
    {
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        // The part stays attached to the edge where the fill begins: at 0.25, RightToLeft on a
        // width of 200 keeps the last 50. The two clock directions reach the default arm and are
        // cut like LeftToRight.
        return FillMethod switch
        {
            FillMethod.RightToLeft => new Rect(area.XMax - width, area.Y, width, area.Height),
            FillMethod.BottomToTop => new Rect(area.X, area.Y, area.Width, height),
            FillMethod.TopToBottom => new Rect(area.X, area.YMax - height, area.Width, height),
            _ => new Rect(area.X, area.Y, width, area.Height),
        };
    }

    /// <summary>Adds the nine slices, cut to a window. Corners keep their shape, shrinking together when room is short.</summary>
    protected void AddSlices(Mesh mesh, Rect window)
    {
        var (area, uv, border) = (RectTransform.Rect, ShownUv, Border());
        // Turns the border from sprite pixels into texture coordinates: 16 pixels of a 64 pixel
        // wide sprite whose Uv spans 0.5 become 0.125.
        var uvBorder = ShownSprite is { } sprite ? sprite.Border * Twice(uv.Size / sprite.Rect.Size) : Vector4.Zero;
        // One factor, the smaller of both axes, serves all four borders, so that corners keep
        // their proportions. The texture border is left unscaled, so a shrunken corner still shows
        // its whole picture.
        border *= MathF.Min(Squeeze(area.Width, border.X + border.Z), Squeeze(area.Height, border.Y + border.W));

        // Four edges per axis bound three cells; without a border the outer cells have no size and
        // AddCutQuad drops them.
        ReadOnlySpan<float> xs = [area.X, area.X + border.X, area.XMax - border.Z, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Y, area.YMax - border.W, area.YMax];
        ReadOnlySpan<float> us = [uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (FillCenter || row != 1 || column != 1)
                    AddCutQuad(mesh, Cell(xs, ys, column, row), Cell(us, vs, column, row), window);
            }
        }
    }

    protected void AddCutQuad(Mesh mesh, Rect quad, Rect uv, Rect window)
    {
        // Works on the overlap of quad and window. A quad spanning 0 to 10 with coordinates 0 to
        // 1, cut by a window ending at 4, becomes 4 wide with coordinates 0 to 0.4.
        var min = Vector2.Max(quad.Min, window.Min);
        var size = Vector2.Min(quad.Max, window.Max) - min;
        // Besides skipping what lies outside the window, this returns for a quad without width or
        // height before its size is divided by.
        if (size.X <= 0 || size.Y <= 0)
            return;
        var uvPerUnit = uv.Size / quad.Size;
        mesh.AddQuad(new Rect(min, size), Color, new Rect(uv.Min + (min - quad.Min) * uvPerUnit, size * uvPerUnit));
    }

    private static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
        new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);

    private static Vector4 Twice(Vector2 pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    /// <summary>
    /// Borders of 30 and 30 in a room of 40 give 40 / 60, so each is drawn 20 thick. Negative room
    /// counts as zero.
    /// </summary>
    private static float Squeeze(float room, float needed) => needed > room && needed > 0 ? MathF.Max(0, room) / needed : 1;

    private static float UnitsPerPixel(Sprite sprite) => CanvasPixelsPerUnit / sprite.PixelsPerUnit;

    private Vector4 Border() => ShownSprite is { } sprite ? sprite.Border * UnitsPerPixel(sprite) * BorderScale : Vector4.Zero;

    private void ChangeSprite(ref Sprite? slot, Sprite? value)
    {
        if (Change(ref slot, value))
            MarkLayoutDirty();
    }
}
