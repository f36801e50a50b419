namespace Vorla;

/// <summary>Removes a graphic along the grey levels of a rule image.</summary>
public sealed class AdvCommandRuleFadeOut(StringGridRow row) : AdvCommandRuleFadeBase(row)
{
    protected override void StartFade(IAdvFade fade, AdvEngine engine, AdvTransitionArgs args, Action onComplete) =>
        fade.RuleFadeOut(engine, args, onComplete);
}
