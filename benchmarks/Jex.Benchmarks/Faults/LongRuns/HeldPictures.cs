using System.Collections;
using System.Reflection;

namespace Jex.Benchmarks;

/// <summary>The pictures that the objects of the loaded scenes refer to, shown or hidden.</summary>
internal static class HeldPictures
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Draws each of them for a frame. A picture gets its device copy when it is first drawn, so a hidden part of the
    /// screen (the system dialog, the loading bar, a story's place title) that a random round happens to show for the first
    /// time after the first count would otherwise pass for a texture gained, although the screen held it all along.
    /// </summary>
    public static void DrawOnce(TestWorld world)
    {
        var pictures = SceneSet.FindAll<Component>(includeInactive: true).SelectMany(PicturesOf)
            .Where(picture => picture.IsAlive).Distinct().ToList();
        var canvas = world.Spawn("{ rect: stretch, components: [UiCanvas] }");
        foreach (var picture in pictures)
        {
            var image = world.Spawn("{ rect: stretch, components: [RawImage] }", canvas.Transform);
            image.GetComponent<RawImage>()!.Texture = picture;
        }
        world.Step();
        canvas.Destroy();
        world.Step();
    }

    /// <summary>What a component's fields hold, and what the items of its lists hold (a variable's sprite, say).</summary>
    private static IEnumerable<Texture> PicturesOf(Component component) =>
        ValuesOf(component).SelectMany(value => value is ICollection items
            ? items.Cast<object?>().SelectMany(item => item is Texture or Sprite or null ? [item] : ValuesOf(item))
            : [value]).Select(PictureIn).OfType<Texture>();

    private static IEnumerable<object?> ValuesOf(object holder)
    {
        for (var type = holder.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType && !field.FieldType.IsPointer)
                    yield return field.GetValue(holder);
            }
        }
    }

    private static Texture? PictureIn(object? value) => value switch
    {
        Texture texture => texture,
        Sprite sprite => sprite.Texture,
        _ => null,
    };
}
