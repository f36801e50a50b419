namespace Vorla;

/// <summary>Shows a graphic along the grey levels of a rule image.</summary>
public sealed class AdvCommandRuleFadeIn : AdvCommandEffectBase
{
    private readonly AdvTransitionArgs data;

    public AdvCommandRuleFadeIn(StringGridRow row)
        : base(row) => data = new AdvTransitionArgs(
            ParseCell<string>(AdvColumnName.Arg2),
            ParseCellOptional(AdvColumnName.Arg3, 0.2f),
            ParseCellOptional(AdvColumnName.Arg6, 0.2f));

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (target.GetComponentInChildren<IAdvFade>(includeInactive: true) is { } fade)
            fade.RuleFadeIn(engine, data, () => OnComplete(thread));
        else
            Fail(thread, "Can't find [ " + TargetName + " ]");
    }
}
