namespace Jex;

/// <summary>A point of a <see cref="ScenePath"/>.</summary>
public class PathPoint : Component
{
    public int index;
    public float time;
    public float delay;

    /// <summary>From 0 to 100.</summary>
    public int delayWeights;
}
