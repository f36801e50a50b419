namespace Vorla;

/// <summary>Plays a clip of the chapter's animation table on its target.</summary>
public sealed class AdvCommandPlayAnimatin : AdvCommandEffectBase
{
    private readonly string animationName;

    public AdvCommandPlayAnimatin(StringGridRow row)
        : base(row) => animationName = ParseCell<string>(AdvColumnName.Arg2);

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread) =>
        PlayAnimation(target, engine, animationName, () => OnComplete(thread));
}
