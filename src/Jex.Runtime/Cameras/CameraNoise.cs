namespace Jex.Runtime.Cameras;

/// <summary>How a camera sways: along each of its own axes, how far and how many times a second; a ".noise" file.</summary>
public sealed class NoiseSettings : Asset, ILoadable<NoiseSettings>
{
    public static string Extension => ".noise";

    public Vector3 Amplitude { get; set; }

    public Vector3 Frequency { get; set; } = Vector3.One;

    public static NoiseSettings Load(SourceFile file) => file.ReadYaml<NoiseSettings>();
}

/// <summary>Sways the virtual camera on the same object as if it were held by hand.</summary>
public sealed class CameraNoise : Component
{
    private double time;

    public NoiseSettings? Settings { get; set; }

    internal Vector3 Advance(float seconds)
    {
        time += seconds;
        return Settings is { Frequency: var frequency, Amplitude: var amplitude }
            ? amplitude * new Vector3(Sway(frequency.X, 0), Sway(frequency.Y, 2), Sway(frequency.Z, 4))
            : Vector3.Zero;
    }

    // Two waves whose lengths share no measure never repeat.
    private float Sway(float frequency, float phase)
    {
        var angle = time * frequency * Math.Tau;
        return (float)(0.65 * Math.Sin(angle + phase) + 0.35 * Math.Sin(angle * Math.E + 3 * phase));
    }
}
