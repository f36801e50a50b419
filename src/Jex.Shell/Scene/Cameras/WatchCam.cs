namespace Jex;

/// <summary>Copies a target's rotation, each angle scaled by its own factor.</summary>
public class WatchCam : Component
{
    public Transform? Target;
    public Vector3 Offset;
    public Vector3 F = Vector3.One;

    public void Watch() => JexUtil.Watch(this, Target, F);

    protected override void OnLateUpdate() => Watch();
}
