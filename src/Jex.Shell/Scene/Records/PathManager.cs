namespace Jex;

/// <summary>Lists a scene's path points for the game logic.</summary>
public class PathManager : Component
{
    public List<PathPoint> points = [];

    /// <summary>The one created last.</summary>
    public static PathManager? Instance { get; internal set; }

    protected override void OnCreate() => Instance = this;
}
