/*
 * Resolves the name in Arg1 when the row runs and fades out what it matches, with the fade time
 * adjusted for skipping.
 */
namespace Vorla;

/// <summary>Fades out one character, the characters of one layer, or all of them.</summary>
public class AdvCommandCharacterOff : AdvCommandGraphicBase
{
    private readonly string name;
    private readonly float time;

    public AdvCommandCharacterOff(StringGridRow row) : base(row)
    {
        name = ParseCellOptional(AdvColumnName.Arg1, "");
        time = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var (target, fadeTime) = (TextData.MakeLogText(name), engine.Page.ToSkippedTime(time));
        var characters = engine.GraphicManager.CharacterManager;
        if (target.Length == 0)
            characters.FadeOutAll(fadeTime);
        else if (characters.FindLayerFromObjectName(target) is { } layer)
            layer.FadeOut(target, fadeTime);
        else
            engine.GraphicManager.FindLayer(target)?.FadeOutAll(fadeTime);
    }
}
