namespace Jex.Art.Movies;

/// <summary>The valley at night, alive: stars twinkle and fireflies wander, and all of it repeats after the period.</summary>
public sealed class NightValley(float period)
{
    private readonly SKImage sky = Film.Still(Backgrounds.ValleySky);
    private readonly SKImage land = Film.Still(Backgrounds.ValleyLand);

    /// <param name="behindHills">Paints what is in the sky.</param>
    public void Paint(Easel easel, float time, Action behindHills)
    {
        var random = new Random(3);
        Film.Show(easel, sky);
        for (var i = 0; i < 70; i++)
        {
            var (x, y, size) = (random.Between(0, Backgrounds.Width), random.Between(10, 440), random.Between(3, 9));
            var shine = MathF.Pow(0.5f + 0.5f * Wave(random, time, 2, 5), 3);
            if (Vector2.Distance(new(x, y), new(1310, 235)) > 70)
                Sky.BrightStar(easel, x, y, size * (0.6f + 0.4f * shine), shine);
        }

        behindHills();
        Film.Show(easel, land);
        for (var i = 0; i < 30; i++)
        {
            var x = random.Between(0, Backgrounds.Width) + 45 * Wave(random, time, 1, 1) + 12 * Wave(random, time, 2, 3);
            var y = random.Between(700, 910) + 20 * Wave(random, time, 1, 2);
            var shine = Math.Max(0, 0.3f + 0.7f * Wave(random, time, 2, 4));
            easel.Glow(x, y, 20, "#e4ff9a", 0.7f * shine);
            easel.Fill(Shapes.Circle(x, y, 2.2f), Brush.Faded("#faffd8", shine));
        }
    }

    // A whole number of cycles to the period, at a phase of its own.
    private float Wave(Random random, float time, int fewestCycles, int mostCycles) =>
        MathF.Sin(MathF.Tau * (random.Next(fewestCycles, mostCycles + 1) * time / period + random.NextSingle()));
}
