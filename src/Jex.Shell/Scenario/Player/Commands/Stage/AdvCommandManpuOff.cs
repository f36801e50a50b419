/*
 * Resolves the symbol and character names when the row runs, then fades out that symbol on the
 * character's layer, or all symbols when the row is not specific.
 */
namespace Vorla;

/// <summary>Fades out one manga symbol of a character, or every symbol.</summary>
public class AdvCommandManpuOff : AdvCommandGraphicBase
{
    private readonly string key;
    private readonly string charLable;
    private readonly float time;

    public AdvCommandManpuOff(StringGridRow row) : base(row)
    {
        key = ParseCellOptional(AdvColumnName.Arg1, "");
        charLable = ParseCellOptional(AdvColumnName.Arg2, "");
        time = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var (name, character) = (TextData.MakeLogText(key), TextData.MakeLogText(charLable));
        var (characters, fadeTime) = (engine.GraphicManager.CharacterManager, engine.Page.ToSkippedTime(time));
        // Both cells are needed to pick one symbol. A row that gives only the symbol or only the
        // character clears the symbols of all characters.
        if (name.Length == 0 || charLable.Length == 0)
            characters.FadeOutAllManpu(fadeTime);
        else if (characters.FindLayerFromObjectName(character) is { } layer)
            layer.FadeOutManpu(name, fadeTime);
        else
            Log.Error("Manpu指定了不存在的角色---" + character);
    }
}
