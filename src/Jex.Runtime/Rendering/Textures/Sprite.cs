namespace Jex.Runtime.Rendering;

/// <summary>A rectangle of a texture, with a pivot, a scale, and a border that slicing does not stretch.</summary>
public sealed class Sprite(Texture texture, Rect rect) : Asset, ILoadable<Sprite>
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
        Name = texture.Name;
    }

    public static string Extension => ".png";

    public Texture Texture { get; } = texture;

    /// <summary>The part of the texture shown, in pixels from its bottom left.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The origin, as a share of the sprite's size.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100;

    public Rect Uv { get; } =
        new(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);

    /// <summary>The area covered around the pivot, in world units.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public static Sprite Load(SourceFile file)
    {
        var settings = PictureSettings.Beside(file);
        return new Sprite(file.Load<Texture>(file.Path))
        {
            Border = settings.Border,
            Pivot = settings.Pivot,
            PixelsPerUnit = settings.PixelsPerUnit,
        };
    }
}
