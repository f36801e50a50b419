/*
 * Keeps the sprites of the current template copy with the colours they came with, and tints from
 * those stored colours, so that successive effect colours do not build up.
 */
namespace Vorla;

/// <summary>Shows a template made of sprites.</summary>
public class AdvGraphicObject2DPrefab : AdvGraphicObjectPrefabBase
{
    private (SpriteRenderer Renderer, Color Authored)[] sprites = [];

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
        foreach (var (sprite, authored) in sprites)
            sprite.Color = authored * color.MulColor;
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic) =>
        sprites = [.. SortIntoLayer().OfType<SpriteRenderer>().Select(sprite => (sprite, sprite.Color))];
}
