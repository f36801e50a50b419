namespace Jex.Runtime.Animation;

/// <summary>What a table tween does after a pass.</summary>
public enum TweenLoop
{
    None,
    Loop,
    PingPong,
}

/// <summary>
/// The named arguments of a <see cref="TableTween"/>. Names ignore case; an entry without a value counts as absent.
/// </summary>
public sealed class TweenTable() : Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase)
{
    /// <summary>The names of the axes, in a vector's order.</summary>
    public static IReadOnlyList<string> Axes { get; } = ["x", "y", "z"];

    public T? Find<T>(string name) where T : struct => this.GetValueOrDefault(name) as T?;

    public string? Text(string name) => this.GetValueOrDefault(name) as string;

    /// <summary>The "x", "y" and "z" entries, with the fallback's values on the axes not given.</summary>
    internal Vector3 AxesOver(Vector3 fallback) =>
        new(Find<float>("x") ?? fallback.X, Find<float>("y") ?? fallback.Y, Find<float>("z") ?? fallback.Z);

    /// <summary>The "color" entry, or else the fallback, with the channels given on their own.</summary>
    public Color ColorOver(Color fallback)
    {
        var color = Find<Color>("color") ?? fallback;
        return new Color(
            Find<float>("r") ?? color.R,
            Find<float>("g") ?? color.G,
            Find<float>("b") ?? color.B,
            Find<float>("alpha") ?? Find<float>("a") ?? color.A);
    }

    /// <summary>The "easeType" entry, such as "easeOutQuad". An unknown name is logged and counts as linear.</summary>
    internal Ease FindEase()
    {
        var name = Text("easeType")?.Trim() ?? nameof(Ease.Linear);
        var shape = name.StartsWith("ease", StringComparison.OrdinalIgnoreCase) ? name[4..] : name;
        if (Enum.TryParse<Ease>(shape, ignoreCase: true, out var ease))
            return ease;
        EngineLog.Warning($"Unknown ease '{name}'.");
        return Ease.Linear;
    }
}
