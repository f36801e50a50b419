/// <summary>Holds a follow target and the markers on a scene's four edges for the game logic.</summary>
public class ConfinedWatchPoint : Component
{
    public Transform? FollowTarget;
    public Camera? Camera;
    public Transform? Top;
    public Transform? Bottom;
    public Transform? Left;
    public Transform? Right;

    private Vector3 _veolocity;

    public void SetFollowTarget(Transform? t)
    {
        FollowTarget = t;
        _veolocity = Vector3.Zero;
    }
}
