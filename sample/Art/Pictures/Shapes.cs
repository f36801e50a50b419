namespace Jex.Art;

/// <summary>Common outlines as SVG path data.</summary>
public static class Shapes
{
    public static string Box(float x, float y, float width, float height, float radius = 0) => radius <= 0
        ? $"M{x} {y} h{width} v{height} h{-width} Z"
        : $"M{x + radius} {y} H{x + width - radius} a{radius} {radius} 0 0 1 {radius} {radius} V{y + height - radius} " +
          $"a{radius} {radius} 0 0 1 {-radius} {radius} H{x + radius} a{radius} {radius} 0 0 1 {-radius} {-radius} " +
          $"V{y + radius} a{radius} {radius} 0 0 1 {radius} {-radius} Z";

    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0 a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0 Z";

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>A four-pointed star with hollow sides.</summary>
    public static string Sparkle(float x, float y, float radius, float waist = 0.14f)
    {
        var w = radius * waist;
        return $"M{x} {y - radius} Q{x + w} {y - w} {x + radius} {y} Q{x + w} {y + w} {x} {y + radius} " +
               $"Q{x - w} {y + w} {x - radius} {y} Q{x - w} {y - w} {x} {y - radius} Z";
    }

    /// <summary>An upright with a round top, as of a door or a window, given by the middle of its foot.</summary>
    public static string Arch(float x, float foot, float width, float height) =>
        $"M{x - width / 2} {foot} v{width / 2 - height} a{width / 2} {width / 2} 0 0 1 {width} 0 V{foot} Z";

    public static string Polygon(IEnumerable<(float X, float Y)> points) =>
        "M" + string.Join(" L", points.Select(point => $"{point.X:0.##} {point.Y:0.##}")) + " Z";
}
