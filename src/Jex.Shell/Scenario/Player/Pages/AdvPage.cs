using System.Text;

namespace Vorla;

/// <summary>An event whose listeners take the page.</summary>
public class AdvPageEvent : EventList<AdvPage>;

/// <summary>Presents the page that the main thread is on: collects its text, types it out and waits for the reader.</summary>
public partial class AdvPage : Component
{
    public enum PageStatus
    {
        None,

        /// <summary>Characters are being revealed.</summary>
        SendChar,
        WaitEffectOnInputInPage,
        WaitInputInPage,

        /// <summary>A text has ended and further commands of the page run.</summary>
        OtherCommandInPage,
        WaitEffectOnEndPage,
        WaitInputBrPage,
    }

    /// <summary>Called before a text is added to the page.</summary>
    public Action? RefreshPageTextDataAction;

    private static readonly TextData NoText = new("");

    private readonly List<AdvCommandText> textDataList = [];
    private readonly AdvPageController contoller = new();

    public AdvPageEvent OnBeginPage { get; } = new();

    public AdvPageEvent OnBeginText { get; } = new();

    public AdvPageEvent OnChangeText { get; } = new();

    public AdvPageEvent OnUpdateSendChar { get; } = new();

    public AdvPageEvent OnEndText { get; } = new();

    public AdvPageEvent OnEndPage { get; } = new();

    public AdvPageEvent OnChangeStatus { get; } = new();

    public AdvPageEvent OnTrigWaitInputInPage { get; } = new();

    public AdvPageEvent OnTrigWaitInputBrPage { get; } = new();

    public AdvPageEvent OnTrigInput { get; } = new();

    public AdvEngine Engine => field ??= GetComponent<AdvEngine>()!;

    /// <summary>None between pages.</summary>
    public AdvScenarioPageData? CurrentData { get; private set; }

    /// <summary>The whole text of the page, with what is still to come, so that lines never move as they are typed.</summary>
    public TextData TextData { get; private set; } = NoText;

    public AdvCommandText? CurrentTextDataInPage { get; private set; }

    /// <summary>The current speaker.</summary>
    [Transient] public AdvCharacterInfo? CharacterInfo { get; set; }

    public string NameText => CharacterInfo?.LocalizeNameText ?? "";

    public string CharacterLabel => CharacterInfo?.Label ?? "";

    public string SaveDataTitle { get; private set; } = "";

    /// <summary>Characters revealed so far.</summary>
    public int CurrentTextLength { get; private set; }

    /// <summary>Characters of the texts reached so far.</summary>
    public int CurrentTextLengthMax { get; private set; }

    public PageStatus Status
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            OnChangeStatus.Invoke(this);
            if (value == PageStatus.WaitInputBrPage)
                OnTrigWaitInputBrPage.Invoke(this);
            else if (value == PageStatus.WaitInputInPage)
                OnTrigWaitInputInPage.Invoke(this);
        }
    }

    /// <summary>A command other than a text waits for a tap.</summary>
    public bool IsWaitingInputCommand { get; set; }

    public bool IsSendChar => Status == PageStatus.SendChar;

    public bool IsWaitBrPage => Status == PageStatus.WaitInputBrPage;

    public bool IsWaitInputInPage => Status == PageStatus.WaitInputInPage || IsWaitingInputCommand;

    public bool IsShowingText => Engine.UiManager is { IsShowingMessageWindow: true };

    public bool IsWaitPage => IsShowingText || IsShowingSelection;

    /// <summary>The wait of the text, title and page-control commands.</summary>
    public bool IsWaitTextCommand => IsShowingSelection || Status is not (PageStatus.None or PageStatus.OtherCommandInPage);

    /// <summary>How much faster than normal fades and waits run now.</summary>
    public float SkippedSpeed => CheckSkip() ? Engine.Config.SkipSpeed : 1;

    internal bool IsShowingSelection => Engine.SelectionManager.IsShowing;

    public float ToSkippedTime(float time) => time / SkippedSpeed;

    public bool CheckSkip() => Engine.Config.CheckSkip(CheckReadPage());

    public bool CheckReadPage() =>
        CurrentData is { } page && Engine.SystemSaveData.CheckReadPage(page.ScenarioLabelData.ScenarioLabel, page.PageNo);

    public bool EnableSkip() => Engine.Config.IsSkipUnread || CheckReadPage();

    public void BeginPage(AdvScenarioPageData pageData)
    {
        LastInputSendMessage = false;
        ResetTo(pageData);
        TextData = NoText;
        textDataList.Clear();
        SetTitleTyping(false);

        UpdateText();
        RemakeTextData();
        var title = pageData.ScenarioLabelData.SaveTitle;
        SaveDataTitle = title.Length > 0 ? title : TextData.OriginalText;
        OnBeginPage.Invoke(this);

        if (!KeepsWindowOpen(pageData))
            Engine.UiManager?.CloseMessageWindow();
        AdvEngine.StoryDebug("当前对话框的名字" + pageData.MessageWindowName);
        Engine.MessageWindowManager.ChangeCurrentWindow(pageData.MessageWindowName);
        if (!pageData.IsEmptyText)
            Engine.BacklogManager.AddPage();
    }

    public void EndPage()
    {
        Status = PageStatus.None;
        if (CurrentData is { IsEmptyText: false })
            StopVoiceOnClick();
        Engine.BacklogManager.EndPage();
        var page = CurrentData;
        if (page != null)
            Engine.SystemSaveData.AddReadPage(page.ScenarioLabelData.ScenarioLabel, page.PageNo);
        OnEndPage.Invoke(this);
        // A listener may have started another story, whose first page is the current one by now.
        if (CurrentData == page)
            ResetTo(null);
    }

    public void Clear()
    {
        Status = PageStatus.None;
        IsWaitingInputCommand = false;
        ResetTo(null);
    }

    /// <summary>Adds a text to the page and starts typing it.</summary>
    public void UpdatePageTextData(AdvCommandText text)
    {
        AddText(text);
        RemakeText();
        Engine.UiManager?.ShowMessageWindow();
        Engine.BacklogManager.AddCurrentPageLog(text, CharacterInfo);
    }

    /// <summary>Applies a page control that comes without text.</summary>
    public void UpdatePageTextData(AdvPageControllerType pageCtrlType)
    {
        UpdateController(pageCtrlType);
        if (!TryStartSelectionInput())
            Engine.UiManager?.ShowMessageWindow();
    }

    /// <summary>Starts typing a title in its own window.</summary>
    public void UpdatePageTitleTextData(AdvCommandTitle title)
    {
        Engine.UiManager?.CloseMessageWindow();
        AddText(title);
        RemakeTitleText();
        Engine.TitleManager?.ShowTitle(title, this);
    }

    public void OnChangeLanguage() => RemakeText();

    /// <summary>Stops the voice when the settings say that a tap does.</summary>
    internal void StopVoiceOnClick()
    {
        if (Engine.Config.VoiceStopType == VoiceStopType.OnClick)
            Engine.SoundManager?.StopVoiceIgnoreLoop();
    }

    /// <summary>Whether the window can stay up between two pages: only when nothing is going to hold the text back.</summary>
    private static bool KeepsWindowOpen(AdvScenarioPageData page)
    {
        var commands = page.CommandList;
        if (page.IsEmptyText)
            return commands is [AdvCommandJump];
        if (commands[0] is AdvCommandFadeOut)
            return false;
        if (commands is [var only] && !only.IsWaitCommand())
            return true;

        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].GetType() == typeof(AdvCommandText))
                return true;
            if (commands[i].IsWaitCommand() || (i > 0 && commands[i] is AdvCommandWait))
                return false;
        }
        return false;
    }

    private static void Append(StringBuilder builder, AdvCommandText text)
    {
        builder.Append(text.ParseCellLocalizedText());
        if (text.IsNextBr)
            builder.Append('\n');
    }

    private void ResetTo(AdvScenarioPageData? pageData)
    {
        CurrentData = pageData;
        CurrentTextLength = 0;
        deltaTimeSendMessage = 0;
        contoller.Clear();
    }

    private void AddText(AdvCommandText text)
    {
        SetTitleTyping(false);
        RefreshPageTextDataAction?.Invoke();
        CurrentTextDataInPage = text;
        textDataList.Add(text);
        UpdateController(text.PageCtrlType);
    }

    private void UpdateController(AdvPageControllerType type)
    {
        if (contoller.IsBr)
            CurrentTextLengthMax++;
        contoller.Update(type);
    }

    private void RemakeText()
    {
        if (CurrentData == null)
            return;
        if (BeginReveal())
            EndSendChar();
        OnChangeText.Invoke(this);
        Engine.MessageWindowManager.OnPageTextChange(this);
        Engine.OnPageTextChange.Invoke(Engine);
    }

    // The current title window is not told: it may hold an earlier title, which has to stay as it is.
    private void RemakeTitleText()
    {
        if (CurrentData != null && BeginReveal())
            EndTitleSendChar();
    }

    /// <summary>Starts typing the texts reached; true when they are to show at once.</summary>
    private bool BeginReveal()
    {
        RemakeTextData();
        Status = PageStatus.SendChar;
        if (CurrentTextLength == 0)
            OnBeginText.Invoke(this);
        return IsNoWaitAllText || CheckSkip() || LastInputSendMessage;
    }

    /// <summary>Joins the texts reached and those after the last one reached, which leaves out any that an If skipped.</summary>
    private void RemakeTextData()
    {
        var builder = new StringBuilder();
        var next = 0;
        foreach (var text in textDataList)
        {
            Append(builder, text);
            if (text.PageData == CurrentData)
                next = text.IndexPageData + 1;
        }
        TextData = builder.Length == 0 ? NoText : new TextData(builder.ToString());
        CurrentTextLengthMax = TextData.Length;

        if (CurrentData == null || next >= CurrentData.TextDataList.Count)
            return;
        foreach (var text in CurrentData.TextDataList.Skip(next))
            Append(builder, text);
        TextData = new TextData(builder.ToString());
    }

    private bool TryStartSelectionInput() => Engine.SelectionManager.TryStartWaitInputIfShowing();

    private void SetTitleTyping(bool typing) => Engine.TitleManager?.IsShowTile = typing;
}
