/*
 * Adds one text to its page and shows it when the row runs. InitFromPageData enters the command in
 * the page's text list; InitOnCreateEntity instead puts a re-created command in the slot of its
 * source. DoCommand settles the speaker, plays the voice and passes the text to the page, and Wait
 * then holds the thread while the page reports a text wait.
 */
namespace Vorla;

/// <summary>Shows one piece of a page's text, with the speaker's voice.</summary>
public class AdvCommandText : AdvCommand
{
    public AdvCommandText(StringGridRow row) : base(row)
    {
        VoiceKey = ParseCellOptional(AdvColumnName.Voice, "");
        CharLable = ParseCellOptional(AdvColumnName.Arg1, "");
        PageCtrlType = ParseCellOptional(AdvColumnName.PageCtrl, AdvPageControllerType.InputBrPage);
        CheckTextSyntax();
    }

    public bool IsPageEnd => AdvPageController.IsPageEndType(PageCtrlType);

    public bool IsNextBr => AdvPageController.IsBrType(PageCtrlType);

    public AdvPageControllerType PageCtrlType { get; }

    public string VoiceKey { get; }

    public string CharLable { get; }

    public AdvScenarioPageData? PageData { get; private set; }

    /// <summary>The position among the page's texts.</summary>
    public int IndexPageData { get; private set; }

    public override void InitFromPageData(AdvScenarioPageData pageData)
    {
        PageData = pageData;
        // The count must be read before AddTextData, so that the first text gets index 0 and the
        // third gets 2. InitOnCreateEntity relies on this index to replace the right entry.
        IndexPageData = pageData.TextDataList.Count;
        pageData.AddTextData(this);
        pageData.InitMessageWindowName(this, ParseCellOptional(AdvColumnName.WindowType, ""));
    }

    /// <summary>Takes the place, in its page, of the stored command that this one was re-created from.</summary>
    public void InitOnCreateEntity(AdvCommandText source)
    {
        PageData = source.PageData;
        IndexPageData = source.IndexPageData;
        PageData?.ChangeTextDataOnCreateEntity(IndexPageData, this);
    }

    public override void DoCommand(AdvEngine engine)
    {
        // An empty Arg1 means no speaker, so the one left by an earlier row is cleared. This comes
        // before PlayVoice, which is given the page's character label.
        if (IsEmptyCell(AdvColumnName.Arg1))
            engine.Page.CharacterInfo = null;
        // The voice is left out only when the page is skipping and the settings also say to skip
        // voices.
        if (!(engine.Page.CheckSkip() && engine.Config.SkipVoiceAndSe))
            engine.SoundManager?.PlayVoice(engine.Page.CharacterLabel, VoiceKey);
        engine.Page.UpdatePageTextData(this);
    }

    public override bool Wait(AdvEngine engine) => engine.Page.IsWaitTextCommand;

    public override bool WaitMovie(AdvEngine engine) => engine.IsPreloadingMovie;

    public override bool IsTypePage() => true;

    public override bool IsTypePageEnd() => IsPageEnd;

    public override bool IsWaitCommand() => true;
}
