namespace Jex;

/// <summary>Writes its value to the registry while its clip plays, and switches the effect off when it stops.</summary>
public class RenderFeatureControlBehavior : ClipBehaviour
{
    protected bool started;
    public float Value;
    public string FeatureName = "";
    public string PropertyName = "";

    public override void OnTimelineStop() => Clear();

    public override void OnDestroy() => Clear();

    public override void OnPause() => Clear();

    public override void ProcessFrame(ClipFrame frame)
    {
        if (!started)
            FirstFrame();
        ScreenRenderFeatureMgr.Instance?.SetFloat(FeatureName, PropertyName, Value);
    }

    protected void FirstFrame() => started = true;

    protected void Clear()
    {
        started = false;
        ScreenRenderFeatureMgr.Instance?.RemoveFeature(FeatureName);
    }
}
