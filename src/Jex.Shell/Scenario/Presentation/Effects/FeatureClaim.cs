namespace Vorla;

/// <summary>A command's hold on a screen effect. It does nothing once a later command has taken the effect over.</summary>
internal sealed class FeatureClaim(IScreenRenderFeatureInstance registry, string key)
{
    public bool IsCurrent { get; set; } = true;

    public void SetStrength(float strength)
    {
        if (IsCurrent)
            registry.SetFloat(key, ShaderProperty.Strength.Name, strength);
    }

    public void SwitchOff()
    {
        if (IsCurrent)
            AdvEffectManager.SwitchOff(registry, key);
    }

    /// <summary>Moves the strength with a timer on the camera's object, over a time that skipping shortens.</summary>
    public void RunStrength(AdvEngine engine, Camera camera, float start, float end, float seconds, Action? onComplete)
    {
        SetStrength(start);
        var timer = camera.SceneObject.AddComponent<Timer>();
        timer.AutoDestroy = true;
        timer.StartTimer(
            engine.Page.ToSkippedTime(seconds),
            engine.Time.Unscaled,
            run => SetStrength(run.GetCurve(start, end)),
            _ =>
            {
                SetStrength(end);
                onComplete?.Invoke();
            });
    }
}
