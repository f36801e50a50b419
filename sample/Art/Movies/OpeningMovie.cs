/*
 * Shoots one film that lays timed falling stars over a NightValley whose period equals the film's
 * length, so the last frame leads back into the first.
 */
namespace Jex.Art.Movies;

/// <summary>The silent loop behind the title screen.</summary>
public sealed class OpeningMovie : IArtwork
{
    private const int Seconds = 12;

    /// <summary>The way that <see cref="Sky.FallingStar"/> points.</summary>
    public static readonly Vector2 Falling = new(-0.883f, 0.469f);

    /// <summary>
    /// The last star starts at 8.8 and is gone by 10.1, before the 12-second seam, so none is cut
    /// off.
    /// </summary>
    private static readonly (float Time, Vector2 From, float Distance)[] FallingStars =
        [(1.5f, new(760, 60), 560), (5.6f, new(1640, 290), 330), (8.8f, new(1180, 30), 480)];

    public string Name => "opening";

    public void Make(Studio studio)
    {
        var valley = new NightValley(Seconds);
        new Film(Seconds, (easel, time) => valley.Paint(easel, time, () => PaintFallingStars(easel, time)))
            .Shoot(studio.Shipped("Streaming/Opening/st_opening.usm"));
    }

    private static void PaintFallingStars(Easel easel, float time)
    {
        foreach (var (start, from, distance) in FallingStars)
        {
            if ((time - start) / 1.3f is not (> 0 and < 1 and var progress))
                continue;
            // Falling has a length of about 1, so distance is in pixels; the sine is 0 at both
            // ends, which hides the star's coming and going.
            var (head, shine) = (from + Falling * distance * progress, MathF.Sin(progress * MathF.PI));
            Sky.FallingStar(easel, head.X, head.Y, 20 + distance * 0.5f * Math.Min(1, progress * 2), shine);
        }
    }
}
