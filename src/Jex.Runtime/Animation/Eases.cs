namespace Jex.Runtime.Animation;

/// <summary>Evaluates the <see cref="Ease"/> shapes.</summary>
public static class Eases
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress to the share of the change made: exactly 0 at 0 or before, exactly 1 at 1 or after.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;

        switch (ease)
        {
            case Ease.Step:
                return 0;
            case Ease.Spring:
                return 1 - (1 - t) * MathF.Exp(-4 * t) * MathF.Cos(4.5f * MathF.PI * t * t + MathF.PI * t);
            case < Ease.InQuad or > Ease.InOutBack:
                return t;
        }

        // The other shapes come in families of three, whose "out" and "in-out" members mirror the "in" member.
        var member = (ease - Ease.InQuad) % 3;
        var family = ease - member;
        return member switch
        {
            0 => Accelerate(family, t),
            1 => 1 - Accelerate(family, 1 - t),
            _ => t < 0.5f ? Accelerate(family, 2 * t) / 2 : 1 - Accelerate(family, 2 - 2 * t) / 2,
        };
    }

    private static float Accelerate(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => t * t * ((Overshoot + 1) * t - Overshoot),
    };

    // A fall and three rebounds, each a parabola a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
