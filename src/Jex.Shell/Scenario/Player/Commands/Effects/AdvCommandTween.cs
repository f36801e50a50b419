/*
 * Parses the row into tween data at construction and, on each run, plays that data through a new
 * AdvITweenPlayer on the target. Subclasses such as AdvCommandShake replace InitTweenData to
 * supply their own type and arguments.
 */
namespace Vorla;

/// <summary>Moves, turns, scales or tints its target as the row's arguments describe.</summary>
public class AdvCommandTween : AdvCommandEffectBase
{
    protected iTweenData tweenData = null!;

    public AdvCommandTween(StringGridRow row)
        : base(row)
    {
        // Runs after the base constructor has parsed the wait type, so the Add set below for a
        // Stop tween overrides whatever the row says.
        InitTweenData();
        if (tweenData.Type == iTweenType.Stop)
            WaitType = AdvCommandWaitType.Add;
        if (!string.IsNullOrEmpty(tweenData.ErrorMsg))
            EngineLog.Error(ToErrorString(tweenData.ErrorMsg));
    }

    protected override void OnParse()
    {
        ParseEffectTarget(AdvColumnName.Arg1);
        // The WaitType column wins; Arg6 is read only when that is empty. With both empty,
        // ParseWait settles on ThisAndAdd.
        ParseWait(IsEmptyCell(AdvColumnName.WaitType) ? AdvColumnName.Arg6 : AdvColumnName.WaitType);
    }

    protected virtual void InitTweenData() =>
        tweenData = ParseTween(ParseCell<string>(AdvColumnName.Arg2), ParseCellOptional(AdvColumnName.Arg3, ""));

    protected iTweenData ParseTween(string type, string arguments) =>
        new(type, arguments, ParseCellOptional(AdvColumnName.Arg4, ""), ParseCellOptional(AdvColumnName.Arg5, ""));

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (!string.IsNullOrEmpty(tweenData.ErrorMsg))
        {
            Fail(thread, tweenData.ErrorMsg);
            return;
        }

        // A message window counts as 2D, a Default target only if it carries an AdvGraphicObject.
        bool isIn2DSpace = targetType == AdvEffectManager.TargetType.MessageWindow
            || (targetType == AdvEffectManager.TargetType.Default && target.GetComponent<AdvGraphicObject>() is not null);
        float skipSpeed = engine.Page.CheckSkip() ? engine.Config.SkipSpeed : 0;
        var player = target.AddComponent<AdvITweenPlayer>();
        player.Init(
            tweenData, isIn2DSpace, engine.GraphicManager.PixelsToUnits, skipSpeed, engine.Time.Unscaled,
            _ => OnComplete(thread));
        player.Play();
    }
}
