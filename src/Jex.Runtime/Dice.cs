namespace Jex.Runtime;

/// <summary>The main thread's random numbers.</summary>
public static class Dice
{
#pragma warning disable RS0030 // The dice are the one owner of the main thread's random numbers.
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);
#pragma warning restore RS0030

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> towards, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => min <= max ? source.Next(min, max) : source.Next(max, min) + 1;
}
