namespace Vorla;

/// <summary>Draws an event picture, before which no characters stand until the next background.</summary>
public class AdvCommandBgEvent : AdvCommandGraphicBase
{
    private readonly AdvGraphicInfoList? graphic;
    private readonly float fadeTime;

    public AdvCommandBgEvent(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        var label = ParseCell<string>(AdvColumnName.Arg1);
        graphic = AddTexture(dataManager, label);
        if (graphic is null)
            LogRowError(label + NotInFileSetting + TextureRowAdvice(dataManager, label));
        fadeTime = ParseFadeTime();
    }

    public override void DoCommand(AdvEngine engine)
    {
        var stage = engine.GraphicManager;
        var arg = new AdvGraphicOperaitonArg(this, graphic?.Main, fadeTime);
        if (arg.Graphic is not null)
        {
            arg.Graphic.AddScaleFactor = engine.GetBgScale();
            stage.IsEventMode = true;
            stage.CharacterManager.FadeOutAll(arg.GetSkippedFadeTime(engine));
        }
        Place(stage.BgManager.DrawToDefault(stage.BgSpriteName, arg));
    }
}
