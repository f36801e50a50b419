namespace Vorla;

/// <summary>Shows its text in the title window that Arg1 names.</summary>
public class AdvCommandTitle(StringGridRow row) : AdvCommandText(row)
{
    public new string VoiceKey => "";

    public new string CharLable => "";

    public override void DoCommand(AdvEngine engine)
    {
        engine.Page.CharacterInfo = null;
        engine.Page.UpdatePageTitleTextData(this);
    }
}
