/*
 * Advances the page's Status by one step per call of UpdateText or UpdateTitleText. BeginReveal
 * sets SendChar; steps then raise CurrentTextLength up to CurrentTextLengthMax, after which the
 * text either waits or ends at once. A wait for effects turns into a wait for input, which a tap,
 * skip mode or the auto timer ends through ToNextCommand. That leaves None or OtherCommandInPage,
 * the two states in which IsWaitTextCommand no longer holds back a command unless a selection is
 * showing.
 */
namespace Vorla;

// The per-frame step: revealing characters, then waiting for a tap, for auto mode or for running effects.
public partial class AdvPage
{
    private bool isInputSendMessage;
    /// <summary>
    /// Time credit for typing: a character is due while it is zero or more, and a negative value is
    /// the time still to wait.
    /// </summary>
    private float deltaTimeSendMessage;
    private float waitingTimeInput;

    /// <summary>A tap cut the last typing step short, so a text that follows without a stop shows at once too.</summary>
    public bool LastInputSendMessage { get; private set; }

    public bool IsInputSendMessage => isInputSendMessage || CheckSkip();

    /// <summary>
    /// A speed tag rules out the shortcut for zero seconds per character, because tagged characters
    /// must keep their own pace.
    /// </summary>
    public bool IsNoWaitAllText => TextData.IsNoWaitAll || (!TextData.ContainsSpeedTag && SecondsPerCharacter <= 0);

    /// <summary>The character at the reveal position; none while the page has no text.</summary>
    public CharData? CurrentCharData =>
        TextData.Length == 0 ? null : TextData.CharList[Math.Clamp(CurrentTextLength, 0, TextData.Length - 1)];

    public char CurrenLipiSyncWord => CurrentCharData?.Char ?? ' ';

    /// <summary>
    /// With a maximum of 0.1 and a message speed of 0.5 this is 0.05 seconds; a speed of 1 gives 0.
    /// </summary>
    private float SecondsPerCharacter => Engine.Config.GetTimeSendChar(CheckReadPage());

    private bool IsPageEndText => CurrentTextDataInPage is { IsPageEnd: true };

    private AdvWaitManager Effects => Engine.ScenarioPlayer.MainThread.WaitManager;

    /// <summary>Gives the page a tap, which its next step takes.</summary>
    public void InputSendMessage() => isInputSendMessage = true;

    /// <summary>One step of the message window's text.</summary>
    public void UpdateText() => Step(isTitle: false);

    /// <summary>One step of a title's text.</summary>
    public void UpdateTitleText() => Step(isTitle: true);

    /// <summary>
    /// The switch runs one case, so a wait for effects that ends here reaches UpdateWaitInput in
    /// the next step at the earliest.
    /// </summary>
    private void Step(bool isTitle)
    {
        LastInputSendMessage = false;
        switch (Status)
        {
            case PageStatus.SendChar:
                if (isTitle)
                    UpdateTitleSendChar();
                else
                    UpdateSendChar();
                // Only a real tap counts, not skip mode. The value lasts until the next step, so
                // BeginReveal can read it when a following text command runs in between.
                LastInputSendMessage = isInputSendMessage;
                break;
            case PageStatus.WaitEffectOnInputInPage when !Effects.IsWaitingInputEffect:
                Status = PageStatus.WaitInputInPage;
                break;
            case PageStatus.WaitEffectOnEndPage when !Effects.IsWaitingPageEndEffect:
                Status = PageStatus.WaitInputBrPage;
                break;
            case PageStatus.WaitInputInPage or PageStatus.WaitInputBrPage:
                UpdateWaitInput();
                break;
        }
        // Cleared in whatever state the page is, so a tap made during an effect wait does not
        // carry over to the input wait.
        isInputSendMessage = false;
    }

    private void UpdateSendChar()
    {
        OnUpdateSendChar.Invoke(this);
        var style = CurrentCharData?.CustomInfo;
        // The style belongs to the next character to be revealed. Inside a speed tag neither a tap
        // nor skipping cuts the typing short.
        if (IsInputSendMessage && style is not { IsSpeed: true })
        {
            EndSendChar();
            return;
        }

        // A speed tag with a negative speed falls through to the configured pace.
        SendChar(style switch
        {
            { IsInterval: true } => style.Interval,
            { IsSpeed: true, speed: >= 0 } => style.speed,
            _ => SecondsPerCharacter,
        });
        if (CurrentTextLength >= CurrentTextLengthMax)
            EndSendChar();
    }

    /// <summary>
    /// Titles follow the configured pace alone: taps, skip mode and character styles are not looked
    /// at here.
    /// </summary>
    private void UpdateTitleSendChar()
    {
        SendChar(SecondsPerCharacter);
        if (CurrentTextLength < CurrentTextLengthMax)
            return;
        EndTitleSendChar();
        // The window stops following the page once typing ends, and would miss the last character.
        Engine.TitleManager?.OnPageTitleChange(this);
    }

    private void SendChar(float secondsPerCharacter)
    {
        if (secondsPerCharacter <= 0 && IsNoWaitAllText)
        {
            CurrentTextLength = CurrentTextLengthMax;
            return;
        }

        deltaTimeSendMessage += Engine.Time.DeltaTime;
        // At 0.05 seconds per character and steps of 0.016, the first step shows a character and
        // leaves -0.034; the credit is back above zero in the fourth step, which shows the second.
        // A long step reveals several. A pace of zero uses up no credit, so the loop runs on to
        // the end or to a styled character.
        while (deltaTimeSendMessage >= 0)
        {
            deltaTimeSendMessage -= Math.Max(secondsPerCharacter, 0);
            if (++CurrentTextLength > CurrentTextLengthMax)
            {
                CurrentTextLength = CurrentTextLengthMax;
                return;
            }
            // The next character has a pace of its own.
            if (CurrentCharData?.CustomInfo is { IsInterval: true } or { IsSpeed: true })
                return;
        }
    }

    private void EndSendChar()
    {
        OnEndText.Invoke(this);
        CurrentTextLength = CurrentTextLengthMax;
        // The selection is tried only for the text that ends the page, and the call itself starts
        // its input. If it starts, the page does not wait for a tap of its own.
        if ((IsPageEndText && TryStartSelectionInput()) || !contoller.IsWaitInput)
        {
            ToNextCommand();
            return;
        }

        if (IsPageEndText)
            Status = Effects.IsWaitingPageEndEffect ? PageStatus.WaitEffectOnEndPage : PageStatus.WaitInputBrPage;
        else
            Status = Effects.IsWaitingInputEffect ? PageStatus.WaitEffectOnInputInPage : PageStatus.WaitInputInPage;
        waitingTimeInput = 0;
    }

    private void EndTitleSendChar()
    {
        SetTitleTyping(false);
        ToNextCommand();
    }

    private void UpdateWaitInput()
    {
        var config = Engine.Config;
        var autoWaitsForVoice = config.IsAutoBrPage && Engine.IsPlayingVoice;
        // Auto mode comes before the tap and goes on without OnTrigInput or stopping the voice.
        // With bounds of 0 and 2.5 seconds and a speed of 0.5 the wait is 1.25 seconds.
        if (config.IsAutoBrPage && !autoWaitsForVoice && waitingTimeInput >= config.AutoPageWaitTime)
        {
            ToNextCommand();
        }
        else if (IsInputSendMessage)
        {
            // Skip mode also gets here, but listeners hear of real taps only.
            if (isInputSendMessage)
                OnTrigInput.Invoke(this);
            StopVoiceOnClick();
            ToNextCommand();
        }
        else if (!autoWaitsForVoice)
        {
            // The time also counts while auto mode is off, so turning it on after a long pause can
            // move on at once. In auto mode a playing voice holds the count.
            waitingTimeInput += Engine.Time.DeltaTime;
        }
    }

    private void ToNextCommand()
    {
        // The length is completed before Status changes, so that OnChangeStatus listeners see the
        // whole text as revealed.
        CurrentTextLength = CurrentTextLengthMax;
        Status = IsPageEndText ? PageStatus.None : PageStatus.OtherCommandInPage;
    }
}
