/*
 * Runs a named screen effect as a feature in the render registry, under a name built from the
 * target and the effect. OnStartEffect switches the feature on, claims it, and then ramps its
 * strength, plays a clip, or does both. Complete ends the command and, for the inverse variant,
 * also switches the feature off.
 */
namespace Vorla;

/// <summary>Switches a screen effect of one camera on or off, fading its strength or animating its values.</summary>
public abstract class AdvCommandImageEffectBase : AdvCommandEffectBase
{
    private readonly string animationName;
    private readonly float time;
    private readonly string effectName;
    private readonly bool inverse;
    private AdvEngine _advEngine = null!;

    protected AdvCommandImageEffectBase(StringGridRow row, bool inverse)
        : base(row)
    {
        this.inverse = inverse;
        // The base constructor has already run OnParse, which set a type from the name in Arg1;
        // this replaces it, so the target is treated as a camera.
        targetType = AdvEffectManager.TargetType.Camera;
        effectName = ParseCell<string>(AdvColumnName.Arg2);
        animationName = ParseCellOptional(AdvColumnName.Arg3, "");
        time = ParseCellOptional(AdvColumnName.Arg6, 0f);
    }

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (FindScreen(target, thread) is not var (camera, registry))
            return;

        _advEngine = engine;
        // A target named "Main" with the effect "Blur" gives "AvgMainBlur", so each camera name
        // has its own feature for an effect.
        string feature = "Avg" + target.Name + effectName;
        bool isAnimated = animationName.Length > 0;
        bool isNew = AdvEffectManager.SwitchOn(registry, feature);
        var claim = engine.EffectManager.Claim(registry, feature);
        // Parameters are attached only to a newly added feature that a clip will drive.
        if (isNew && isAnimated && ProvideParams(camera.SceneObject) is { } values)
            registry.SetRenderFeatureParams(feature, values);

        bool hasStrength = ImageEffectUtil.StrengthEffects.Contains(effectName);
        if (hasStrength)
        {
            registry.TryGetFloat(feature, ShaderProperty.Strength.Name, out float reached);
            // Switching off starts from the strength reached so far, so an effect stopped at 0.4
            // fades from 0.4 to 0 without a jump.
            var (start, end) = inverse ? (reached, 0f) : (0f, 1f);
            // Just one path may complete the command: the clip if there is one, otherwise the
            // strength ramp, otherwise the direct call below.
            claim.RunStrength(_advEngine, camera, start, end, time, isAnimated ? null : () => Complete(claim, thread));
        }

        if (isAnimated)
            PlayAnimation(camera.SceneObject, _advEngine, animationName, () => Complete(claim, thread));
        else if (!hasStrength)
            Complete(claim, thread);
    }

    /// <summary>An animation drives the first component of its type, so one left by an earlier run is reset and used.</summary>
    private static T Provide<T>(SceneObject camera)
        where T : RenderFeatureParams, new()
    {
        var values = camera.GetOrAddComponent<T>();
        // Writing a fresh instance's values over the component restores the defaults while keeping
        // the same component.
        ObjectJson.Overwrite(values, ObjectJson.Write(new T()));
        return values;
    }

    private RenderFeatureParams? ProvideParams(SceneObject camera) => ("Avg" + effectName) switch
    {
        "AvgFishEye" => Provide<AvgFishEyeParams>(camera),
        "AvgMosaic" => Provide<AvgMosaicParams>(camera),
        "AvgTwirl" => Provide<AvgTwirlParams>(camera),
        "AvgVortex" => Provide<AvgVortexParams>(camera),
        "AvgBlur" => Provide<AvgBlurParams>(camera),
        _ => null,
    };

    private void Complete(FeatureClaim claim, AdvScenarioThread thread)
    {
        if (inverse)
            claim.SwitchOff();
        OnComplete(thread);
    }
}
