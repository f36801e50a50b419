namespace Jex;

public enum Direction { EndToStart = -1, Hold = 0, StartToEnd = 1, Double = 2 }

/// <summary>A walking path, and the NPCs that the game logic may send along it.</summary>
public class ScenePath : Component
{
    public List<PathPoint> Points = [];
    public List<NPCData> NPCS = [];
    public int MaxNPCCount;
    public float Speed;
    public float PathScale;
    public Color gizmosColor;
    public Direction Direction;
}
