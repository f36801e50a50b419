namespace Jex.Art;

/// <summary>Smooth, repeatable noise, and random ranges.</summary>
public static class Noise
{
    /// <summary>Several octaves of value noise, from 0 to 1.</summary>
    public static float Fractal(float x, float y, int octaves = 5)
    {
        float sum = 0, total = 0;
        for (var octave = 0; octave < octaves; octave++)
        {
            var frequency = 1 << octave;
            sum += Smooth(x * frequency + 17 * octave, y * frequency) / frequency;
            total += 1f / frequency;
        }
        return sum / total;
    }

    public static float Between(this Random random, float min, float max) => min + random.NextSingle() * (max - min);

    private static float Smooth(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (Ease(x - column), Ease(y - row));
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across), down);
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue;
    }
}
