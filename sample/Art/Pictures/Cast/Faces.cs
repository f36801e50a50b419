/*
 * Paints each figure, scaled down, inside a round gold-rimmed badge.
 */
namespace Jex.Art;

/// <summary>The cast's faces for the message window.</summary>
public sealed class Faces : IArtwork
{
    private const int Size = 192;

    public string Name => "faces";

    public void Make(Studio studio)
    {
        foreach (var figure in new Figure[] { new Mira(), new Oren(), new Suzu() })
            Easel.Paint(studio.Content($"Pictures/Faces/{figure.Name}.png"), Size, Size, easel => Paint(easel, figure));
    }

    private static void Paint(Easel easel, Figure figure)
    {
        var disc = Shapes.Circle(Size / 2f, Size / 2f, Size / 2f - 3);
        easel.Within(disc, () =>
        {
            easel.Wash(Brush.Vertical(0, Size, "#33428a", Palette.Panel));
            // The offset centres the face: 320 * 0.56 - 83 is about 96, half of Size.
            easel.At(-83, -28, () => figure.Paint(easel, Expression.Normal), scale: 0.56f);
        });
        // Stroked outside the clip so the rim keeps its full width; its outer edge, at radius 95,
        // still fits the picture.
        easel.Stroke(disc, Palette.Gold, 4);
    }
}
