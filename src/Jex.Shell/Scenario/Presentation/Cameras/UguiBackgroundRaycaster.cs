namespace Vorla;

/// <summary>Gives its targets the pointer anywhere in the camera's view, behind everything else that the camera shows.</summary>
public class UguiBackgroundRaycaster : Raycaster
{
    [Authored] private LetterBoxCamera? letterBoxCamera;

    // Hits of a lower sorting order than this lose to the background; by default there are none.
    [Authored] private int m_Priority = int.MinValue;

    private readonly List<SceneObject> targetObjectList = [];

    private Camera? CachedCamera => field ??= GetComponent<Camera>();

    public void AddTarget(SceneObject target)
    {
        if (!targetObjectList.Contains(target))
            targetObjectList.Add(target);
    }

    public void RemoveTarget(SceneObject target) => targetObjectList.Remove(target);

    public override void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var point = letterBoxCamera?.CachedCamera?.ScreenToViewport(screenPoint.WithZ()).XY ?? screenPoint / Screen.Size;
        if (point is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            return;
        var order = new HitOrder(CachedCamera?.Depth ?? float.NegativeInfinity, 0, m_Priority, float.MaxValue);
        foreach (var target in targetObjectList)
            hits.Add(new PointerHit(target, CachedCamera, order));
    }
}
