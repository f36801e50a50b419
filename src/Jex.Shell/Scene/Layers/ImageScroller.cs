/*
 * Gives the image a material of its own on creation, shifts that material's texture offset in each
 * late update, and destroys it with the component.
 */
namespace Jex;

/// <summary>Scrolls the texture of its object's image endlessly.</summary>
public class ImageScroller : Component
{
    /// <summary>Whole textures a second.</summary>
    public Vector2 UvSpeed;

    private Material _material = null!;
    private Image _img = null!;

    protected override void OnCreate()
    {
        _material = new Material(Shader.Find("UI/Default"));
        _img = GetComponent<Image>()!;
        _img.Material = _material;
    }

    protected override void OnLateUpdate()
    {
        // Subtracted, so a positive speed moves the picture itself towards higher u and v.
        var offset = _material.MainTextureOffset - UvSpeed * Clock.DeltaTime;
        _material.MainTextureOffset = new Vector2(UvScroller.Wrap(offset.X), UvScroller.Wrap(offset.Y));
    }

    protected override void OnDestroy() => _material.Destroy();
}
