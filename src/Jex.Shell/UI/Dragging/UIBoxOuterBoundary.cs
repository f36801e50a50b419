namespace Jex;

/// <summary>Holds the four colliders that wall an area in, and the measures by which the game logic places them.</summary>
public class UIBoxOuterBoundary : Component
{
    public ColliderRect? UpBox;
    public ColliderRect? DownBox;
    public ColliderRect? LeftBox;
    public ColliderRect? RightBox;
    public float Size = 100;
    public float ExtendSize;
}
