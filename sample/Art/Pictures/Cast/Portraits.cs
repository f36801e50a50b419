/*
 * Writes a full picture of each figure in every expression, then a small round face in its normal
 * one.
 */
namespace Jex.Art;

/// <summary>The cast in every expression, and their faces for the message window.</summary>
public sealed class Portraits : IArtwork
{
    private const int FaceSize = 192;

    public string Name => "portraits";

    public void Make(Studio studio)
    {
        foreach (var figure in new Figure[] { new Mira(), new Oren(), new Suzu() })
        {
            // Going through the enum means a new expression gets its picture without a change
            // here.
            foreach (var expression in Enum.GetValues<Expression>())
            {
                // Paths come from the class and enum names, the latter in lower case, such as
                // Mira/smile.png.
                var path = studio.Content($"Pictures/Characters/{figure.Name}/{expression.ToString().ToLowerInvariant()}.png");
                Easel.Paint(path, Figure.Width, Figure.Height, easel => figure.Paint(easel, expression));
            }
            Easel.Paint(studio.Content($"Pictures/Faces/{figure.Name}.png"), FaceSize, FaceSize, easel => PaintFace(easel, figure));
        }
    }

    private static void PaintFace(Easel easel, Figure figure)
    {
        // The radius is 93, which leaves room for the outer half of the 4-wide rim.
        var disc = Shapes.Circle(FaceSize / 2f, FaceSize / 2f, FaceSize / 2f - 3);
        easel.Within(disc, () =>
        {
            easel.Wash(Brush.Vertical(0, FaceSize, "#33428a", Palette.Panel));
            // Scaling by 0.56 and shifting by -83 puts the figure's middle line at 96, the centre
            // of the disc.
            easel.At(-83, -28, () => figure.Paint(easel, Expression.Normal), scale: 0.56f);
        });
        easel.Stroke(disc, Palette.Gold, 4);
    }
}
