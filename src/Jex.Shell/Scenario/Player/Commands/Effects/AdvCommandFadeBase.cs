namespace Vorla;

/// <summary>Covers a camera's picture with a colour or uncovers it, evenly or along a rule image.</summary>
public abstract class AdvCommandFadeBase(StringGridRow row, bool inverse) : AdvCommandEffectBase(row)
{
    private readonly bool inverse = inverse;
    private float time;
    private Color color;
    private string ruleImage = "";
    private float vague;

    protected override void OnParse()
    {
        color = ParseCellOptional(AdvColumnName.Arg1, Color.White);
        targetName = ParseCellOptional(AdvColumnName.Arg2, "SpriteCamera");
        time = ParseCellOptional(AdvColumnName.Arg6, 0.2f);
        ruleImage = ParseCellOptional(AdvColumnName.Arg3, "");
        vague = ParseCellOptional(AdvColumnName.Arg4, 0.2f);
        targetType = AdvEffectManager.TargetType.Camera;
        ParseWait(AdvColumnName.WaitType);
    }

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (FindScreen(target, thread) is not var (camera, registry))
            return;

        string colorFade = "Avg" + targetName + nameof(ImageEffectType.ColorFade);
        string ruleFade = "Avg" + targetName + nameof(ImageEffectType.RuleFade);
        AdvEngine.StoryDebug("OnStartEffect-" + colorFade);

        bool usesRule = ruleImage.Length > 0;
        string feature = usesRule ? ruleFade : colorFade;
        string other = usesRule ? colorFade : ruleFade;

        // The fade of the other kind gives way to this one where it stands: a screen that it has covered stays covered,
        // rather than showing the picture below it for a frame, or for as long as a fade out of it takes.
        float handedOver = registry.HasFeature(other) && registry.TryGetFloat(other, ShaderProperty.Strength.Name, out float held)
            ? held
            : 0;
        registry.RemoveFeature(other);
        bool isNew = registry.AddFeature(feature);
        registry.TryGetFloat(feature, ShaderProperty.Strength.Name, out float reached);
        camera.GetComponent<Timer>()?.Destroy();
        var claim = engine.EffectManager.Claim(registry, feature);

        // A rule fade is complete at 1; a colour fade at the alpha of the colour it fades to, or last faded to.
        float covered = 1;
        if (usesRule)
        {
            registry.SetFloat(feature, ShaderProperty.Vague.Name, vague);
            registry.SetTexture(feature, ShaderProperty.RuleTex.Name, engine.EffectManager.FindRuleTexture(ruleImage));
        }
        else
        {
            registry.TryGetMaterialColor(feature, out var previous);
            covered = inverse ? MathF.Max(previous.A, handedOver) : color.A;
        }

        registry.SetMaterialColor(feature, color);
        var (start, end) = inverse ? (covered, 0) : (isNew ? handedOver : reached, covered);
        claim.RunStrength(engine, camera, start, end, time, () =>
        {
            OnComplete(thread);
            if (inverse)
                claim.SwitchOff();
        });
    }
}
