namespace Jex.Runtime.Animation;

/// <summary>A change of state that an animator makes by itself as soon as every condition given holds.</summary>
[AuthoredData]
public sealed class StateTransition
{
    /// <summary>The state left, or null for any.</summary>
    public string? From { get; set; }

    public string To { get; set; } = "";

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade { get; set; }

    /// <summary>A trigger that must be set; the transition uses it up.</summary>
    public string? Trigger { get; set; }

    /// <summary>How many passes of the current state must have been played.</summary>
    public float? After { get; set; }

    /// <summary>A parameter that must lie between <see cref="Above"/> and <see cref="Below"/>.</summary>
    public string? Parameter { get; set; }

    public float Above { get; set; } = float.NegativeInfinity;

    public float Below { get; set; } = float.PositiveInfinity;
}
