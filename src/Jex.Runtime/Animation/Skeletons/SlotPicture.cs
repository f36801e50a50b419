/*
 * Lays a grid of points over a texture region once, in the constructor, and ties each to two bones
 * with a share between them. AddTo only moves those stored points by the bones' current matrices
 * and joins them into triangles. Both rely on the points lying row by row from the bottom left,
 * columns to a row.
 */
namespace Jex.Runtime.Animation;

/// <summary>A region of a texture, in pixels from its top left, and what takes the region's centre into the skeleton.</summary>
internal readonly record struct PicturePlacement(Texture Texture, Rect Region, Matrix3x2 ToSkeleton);

/// <summary>A picture as a mesh tied to bones: one quad when rigid, a grid when it bends.</summary>
internal sealed class SlotPicture
{
    private const float CellSize = 20;
    private const int MostCells = 24;

    private readonly SkinPoint[] points;
    private readonly int columns;

    public SlotPicture(string name, PicturePlacement placement, BendChain chain)
    {
        var (texture, region, toSkeleton) = placement;
        (Name, Texture) = (name, texture);
        var (size, textureSize) = (new Vector2(region.Width, region.Height), new Vector2(texture.Width, texture.Height));
        // Regions are measured down from the top but texture coordinates rise from the bottom: a
        // region whose YMax is 100 in a texture 256 high starts at 156.
        var bottomLeft = new Vector2(region.X, texture.Height - region.YMax);
        columns = PointsAlong(size.X);
        var rows = PointsAlong(size.Y);
        points = new SkinPoint[columns * rows];
        for (var i = 0; i < points.Length; i++)
        {
            // The remainder is the column and the whole quotient the row: with 7 columns, point 9
            // is column 2 of row 1. PointsAlong gives at least 2, so neither divisor is zero.
            var pixel = size * new Vector2(i % columns / (columns - 1f), i / columns / (rows - 1f));
            var position = Vector2.Transform(pixel - size / 2, toSkeleton);
            var (first, second, share) = chain.WeightsAt(position);
            points[i] = new SkinPoint(position, (bottomLeft + pixel) / textureSize, first, second, share);
        }

        // When the chain bends, 130 pixels make 6 cells and so 7 points; 50 pixels still make 4
        // cells, and 1000 stop at 24.
        int PointsAlong(float pixels) => 1 + (chain.IsRigid ? 1 : Math.Clamp((int)(pixels / CellSize), 4, MostCells));
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Appends the picture as the bones now hold it.</summary>
    public void AddTo(Mesh mesh, ReadOnlySpan<Matrix3x2> movements, Color color)
    {
        // The mesh may already hold vertices, so the triangles' indices count from here.
        var start = mesh.Vertices.Count;
        foreach (ref readonly var point in points.AsSpan())
        {
            var position = Vector2.Lerp(
                Vector2.Transform(point.Position, movements[point.First]),
                Vector2.Transform(point.Position, movements[point.Second]),
                point.ShareOfSecond);
            mesh.AddVertex(new Vector3(position, 0), color, point.Uv);
        }

        for (var i = 0; i < points.Length - columns; i++)
        {
            // The last point of a row has no neighbour to its right and starts no cell.
            if (i % columns == columns - 1)
                continue;
            var corner = start + i;
            mesh.AddTriangle(corner, corner + columns, corner + columns + 1);
            mesh.AddTriangle(corner + columns + 1, corner + 1, corner);
        }
    }

    private readonly record struct SkinPoint(Vector2 Position, Vector2 Uv, int First, int Second, float ShareOfSecond);
}
