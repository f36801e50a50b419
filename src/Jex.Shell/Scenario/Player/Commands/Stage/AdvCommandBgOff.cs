namespace Vorla;

/// <summary>Fades out everything on the background layers.</summary>
public class AdvCommandBgOff : AdvCommandGraphicBase
{
    private readonly float fadeTime;

    public AdvCommandBgOff(StringGridRow row) : base(row) => fadeTime = ParseFadeTime();

    public override void DoCommand(AdvEngine engine) =>
        engine.GraphicManager.BgManager.FadeOutAll(engine.Page.ToSkippedTime(fadeTime));
}

/// <summary>Fades out an event picture. The event mode lasts until the next background.</summary>
public class AdvCommandBgEventOff(StringGridRow row) : AdvCommandBgOff(row);
