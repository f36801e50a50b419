/*
 * Draws a texture as a named object on the layer of Arg3, or on the default sprite layer when that
 * cell is empty. The constructor finds the texture and registers it for loading. DoCommand
 * resolves the name again and, only if that changes it, replaces the texture and its files before
 * drawing.
 */
namespace Vorla;

/// <summary>Draws a picture under a name of its own; the name is also its label unless Arg2 gives one.</summary>
public class AdvCommandSprite : AdvCommandGraphicBase
{
    private readonly string spriteName;
    private readonly string layerName;
    private readonly float fadeTime;
    private AdvGraphicInfoList? graphic;

    public AdvCommandSprite(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        spriteName = ParseCell<string>(AdvColumnName.Arg1);
        layerName = ParseLayerName(dataManager);
        if (layerName.Length == 0)
            layerName = dataManager.LayerSetting.FindDefaultLayer(AdvLayerSettingData.LayerType.Sprite)?.Name ?? "";
        FindGraphic(dataManager, TextData.MakeLogText(spriteName), NotInFileSetting + "**创建命令时");
        fadeTime = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var name = TextData.MakeLogText(spriteName);
        if (name != spriteName)
        {
            LoadFileList?.Clear();
            // A resolved name without a texture is logged and draws nothing, so the graphic of the
            // earlier lookup is not shown under the new name.
            if (!FindGraphic(engine.DataManager.SettingDataManager, name, NotInFileSetting))
                return;
            TakeFiles(engine);
        }
        Place(engine.GraphicManager.DrawObject(layerName, name, new AdvGraphicOperaitonArg(this, graphic?.Main, fadeTime)));
    }

    private bool FindGraphic(AdvSettingDataManager settings, string name, string error)
    {
        // With Arg1 "a" and Arg2 "b", the object is called a and shows texture b; with Arg2 empty
        // it shows texture a.
        var label = ParseCellOptional(AdvColumnName.Arg2, name);
        graphic = AddTexture(settings, label);
        if (graphic is null)
            LogRowError(label + error + TextureRowAdvice(settings, label));
        return graphic is not null;
    }
}
