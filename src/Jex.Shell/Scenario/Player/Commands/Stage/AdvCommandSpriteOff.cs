/*
 * Resolves the name in Arg1 when the row runs and fades out that object, or the sprite layers when
 * the name is empty.
 */
namespace Vorla;

/// <summary>Fades out the object of a name, or everything on the sprite layers.</summary>
public class AdvCommandSpriteOff : AdvCommandGraphicBase
{
    private readonly string name;
    private readonly float fadeTime;

    public AdvCommandSpriteOff(StringGridRow row) : base(row)
    {
        name = ParseCellOptional(AdvColumnName.Arg1, "");
        fadeTime = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var (target, time) = (TextData.MakeLogText(name), engine.Page.ToSkippedTime(fadeTime));
        if (target.Length == 0)
            engine.GraphicManager.SpriteManager.FadeOutAll(time);
        else
            engine.GraphicManager.FindLayerByObjectName(target)?.FadeOut(target, time);
    }
}
