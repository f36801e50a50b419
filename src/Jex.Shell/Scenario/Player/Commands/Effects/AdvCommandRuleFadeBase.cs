/*
 * Finds the fade component on the target, inactive children included, and hands it the transition
 * arguments parsed from the row. Subclasses choose the direction in StartFade and must pass
 * onComplete on, since the command completes through it.
 */
namespace Vorla;

/// <summary>A row that fades a graphic along the grey levels of a rule image.</summary>
public abstract class AdvCommandRuleFadeBase : AdvCommandEffectBase
{
    /// <summary>
    /// Built once from the row and reused on each run.
    /// </summary>
    private readonly AdvTransitionArgs data;

    protected AdvCommandRuleFadeBase(StringGridRow row)
        : base(row) => data = new AdvTransitionArgs(
            ParseCell<string>(AdvColumnName.Arg2),
            ParseCellOptional(AdvColumnName.Arg3, 0.2f),
            ParseCellOptional(AdvColumnName.Arg6, 0.2f));

    protected abstract void StartFade(IAdvFade fade, AdvEngine engine, AdvTransitionArgs args, Action onComplete);

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (target.GetComponentInChildren<IAdvFade>(includeInactive: true) is { } fade)
            StartFade(fade, engine, data, () => OnComplete(thread));
        else
            Fail(thread, "Can't find [ " + TargetName + " ]");
    }
}
