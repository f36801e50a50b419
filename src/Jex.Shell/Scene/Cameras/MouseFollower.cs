namespace Jex;

/// <summary>The older drag-to-pan: it measures its bounds once, for a square view, and also takes presses on the UI.</summary>
public class MouseFollower : DragPanner
{
    public ColliderRect cameraCollider = null!;
    public VirtualCamera virtualCamera = null!;

    protected override void OnStart() => SetBounds(cameraCollider.Bounds, ViewHeightOf(virtualCamera, BodyOf(virtualCamera)));
}
