/*
 * Draws a sprite by refilling one quad that all sprite renderers share, so the quad's content
 * holds only until the next draw.
 */
namespace Jex.Runtime.Rendering;

/// <summary>Shows a sprite in the world, at its natural size around its pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Mesh Quad = new();

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override void Draw(DrawList list)
    {
        if (!Sprite.Exists())
            return;

        Quad.Clear();
        Quad.AddQuad(Sprite.LocalRect, Color, Sprite.Uv);
        // Applied before the object's own transform, so it mirrors the sprite around the local
        // origin.
        var flip = Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);
        list.Add(Quad, flip * Transform.LocalToWorld, SharedMaterial, Sprite.Texture);
    }
}
