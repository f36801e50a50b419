namespace Jex;

/// <summary>Stops a running zoom where it is; the zoom's own command completes at the end of the frame.</summary>
public sealed class AvgCommandZoomCameraStop : AdvCommandEffectBase
{
    public AvgCommandZoomCameraStop(StringGridRow row)
        : base(row) => targetType = AdvEffectManager.TargetType.Camera;

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        // A zoom that ended in this very frame still has its timer, which must not be taken for the running one.
        Array.Find(target.GetComponents<Timer>(), timer => !timer.IsDestroyRequested)?.Destroy();
        OnComplete(thread);
    }
}
