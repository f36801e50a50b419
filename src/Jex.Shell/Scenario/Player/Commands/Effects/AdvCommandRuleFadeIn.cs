namespace Vorla;

/// <summary>Shows a graphic along the grey levels of a rule image.</summary>
public sealed class AdvCommandRuleFadeIn(StringGridRow row) : AdvCommandRuleFadeBase(row)
{
    protected override void StartFade(IAdvFade fade, AdvEngine engine, AdvTransitionArgs args, Action onComplete) =>
        fade.RuleFadeIn(engine, args, onComplete);
}
