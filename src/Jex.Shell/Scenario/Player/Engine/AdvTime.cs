namespace Vorla;

/// <summary>The clock that a story's waits, typing and effects follow.</summary>
public class AdvTime : Component
{
    /// <summary>When set, the story ignores the game's time scale.</summary>
    public bool Unscaled { get; set; }

    public float Time => TimeUtil.GetTime(Unscaled);

    public float DeltaTime => TimeUtil.GetDeltaTime(Unscaled);
}
