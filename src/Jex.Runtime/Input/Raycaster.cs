namespace Jex.Runtime.Input;

/// <summary>A source of pointer hits; the event system asks every enabled one.</summary>
public abstract class Raycaster : Component
{
    /// <summary>The enabled raycasters, oldest first.</summary>
    internal static List<Raycaster> All => FrameLoop.Service<Registry>().Raycasters;

    /// <summary>Appends what lies under the screen point, topmost first.</summary>
    public abstract void Raycast(Vector2 screenPoint, List<PointerHit> hits);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private sealed class Registry
    {
        public List<Raycaster> Raycasters { get; } = [];
    }
}
