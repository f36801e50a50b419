namespace Vorla;

/// <summary>Draws a background, and ends the event mode.</summary>
public class AdvCommandBg : AdvCommandGraphicBase
{
    private readonly AdvGraphicInfoList? graphic;
    private readonly string layerName;
    private readonly float fadeTime;

    public AdvCommandBg(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        var label = ParseCell<string>(AdvColumnName.Arg1);
        graphic = AddTexture(dataManager, label);
        if (graphic is null)
        {
            var message = label + NotInFileSetting + TextureRowAdvice(dataManager, label);
            EngineLog.Error($"{ToErrorString(message)}**TextureSetting*{dataManager.TextureSetting.List.Count}");
        }
        layerName = ParseLayerName(dataManager, AdvLayerSettingData.LayerType.Bg);
        fadeTime = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var stage = engine.GraphicManager;
        var arg = new AdvGraphicOperaitonArg(this, graphic?.Main, fadeTime);
        if (arg.Graphic is not null)
        {
            arg.Graphic.AddScaleFactor = engine.GetBgScale();
            stage.IsEventMode = false;
        }
        Place(layerName.Length == 0
            ? stage.BgManager.DrawToDefault(stage.BgSpriteName, arg)
            : stage.BgManager.Draw(layerName, stage.BgSpriteName, arg));
    }
}
