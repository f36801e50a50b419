/*
 * Draws one quad over the whole rectangle, textured with the part of Texture that UvRect selects.
 */
namespace Jex.Runtime.Canvas;

/// <summary>Shows a texture, or a part of one, across its rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    public override Texture? MainTexture => Texture.Exists() ? Texture : null;

    public override void SetNativeSize()
    {
        // UvRect scales the size, so half of a 200 wide texture gives a width of 100.
        if (MainTexture is { } texture)
            SetFixedSize(Vector2.Round(texture.Size * UvRect.Size));
    }

    protected override void BuildMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, UvRect);
}
