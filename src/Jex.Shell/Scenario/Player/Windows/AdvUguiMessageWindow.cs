/*
 * Shows the current page in one message window and keeps it in step with the engine. OnInit wires
 * buttons and events and must run first, since it finds the objects that later calls switch on and
 * off. OnTextChanged loads a new page's text, name and icon, then OnLateUpdate reveals the text
 * frame by frame through UpdateCurrent, for the current window alone. When text and voice have
 * ended, a timed routine fades the window out by its alpha, and the next text brings it back.
 */
using System.Collections;

namespace Vorla;

/// <summary>A message window on the story screen: the page's text, the speaker's name and icon, and the wait icons.</summary>
public class AdvUguiMessageWindow : Component, IAdvMessageWindow, IAdvMessageWindowCaracterCountChecker
{
    /// <summary>The text view is given only the revealed part of the text, so that a layout around it can grow with it.</summary>
    public bool IsScroll;

    public Label? NameText;
    public CommonButton? SoundJB;
    public CommonButton? InputManagerJB;
    public SceneObject? AutoBrPageGo;
    public SceneObject? ManualBrPageGo;
    public SceneObject? ShakeGo;
    public CanvasGroup? MessageCanvasGroup;
    public AdvUguiMessageWindowFaceIcon? FaceIcon;

    [Authored] protected AdvEngine? engine;
    [Authored] protected ReadColorMode readColorMode;
    [Authored] protected Color readColor = new(0.8f, 0.8f, 0.8f);
    [Authored] protected UguiNovelText? text;
    [Authored] protected Image? _charactorImage;
    [Authored] protected SceneObject? rootChildren;
    [Authored] protected CommonButton? _closeJB;
    [Authored] protected CanvasGroup? translateMessageWindowRoot;
    [Authored] protected SceneObject? iconWaitInput;
    [Authored] protected SceneObject? iconBrPage;
    [Authored] protected bool isLinkPositionIconBrPage = true;

    private Color defaultTextColor = Color.White;
    private Color defaultNameTextColor = Color.White;
    private SceneObject? _nameGo;
    private SceneObject? _charactorGo;
    private Routine? _messageHideCor;
    private AdvUguiManager? _advUguiManager;
    /// <summary>
    /// The page text and length last shown; in scroll mode the markup is rebuilt just when this
    /// pair changes, not on each frame.
    /// </summary>
    private (TextData? Text, int Length) scrolled;

    public enum ReadColorMode
    {
        None,
        Change,
    }

    public AdvEngine Engine => engine ??= GetComponentInParent<AdvEngine>()!;

    public UguiNovelText? Text => text;

    public bool IsCurrent { get; private set; }

    public virtual void OnInit(AdvMessageWindowManager windowManager)
    {
        engine ??= windowManager.Engine;
        _advUguiManager = windowManager.Transform.Find("UI")?.GetComponent<AdvUguiManager>();
        _charactorGo = _charactorImage?.SceneObject;
        // The name label's parent is what gets switched, so whatever else sits under it hides
        // along with the name.
        _nameGo = NameText?.Transform.Parent?.SceneObject;
        InputManagerJB?.SetClickAction(InputManagerJbClick);
        // Needs the two objects found above, which it switches off.
        Clear();
        // The authored colours are kept before any page can tint them, as OnTextChanged returns to
        // them for unread pages.
        defaultTextColor = text?.Color ?? defaultTextColor;
        defaultNameTextColor = NameText?.Color ?? defaultNameTextColor;
        SoundJB?.ClearEvent();
        SoundJB?.SetClickAction(ClickSound);
        Engine.AutoBrPageChanged += SetAutoBrPage;
        // The event reports changes only, so the present state is applied by hand once.
        SetAutoBrPage(Engine.IsAutoBrPage);
        if (MessageCanvasGroup is not null)
            Engine.ScenarioPlayer.OnEndTextAndVoice.AddListener(OnEndTextAndVoice);
        FaceIcon?.Init();
    }

    public virtual void OnReset() => Clear();

    public virtual void OnChangeCurrent(bool isCurrent) => IsCurrent = isCurrent;

    public virtual void OnChangeActive(bool isActive)
    {
        SceneObject.SetActive(isActive);
        // Turns the children back on because OnLateUpdate may have left them off; a window that
        // goes inactive is emptied instead.
        if (isActive)
            rootChildren?.SetActive(true);
        else
            Clear();
    }

    public virtual void OnTextChanged(AdvMessageWindow window)
    {
        if (text is not null)
        {
            // Emptied first: the same markup may read differently now that parameters have changed.
            text.Text = "";
            text.Text = window.Text.OriginalText;
            text.LengthOfView = window.TextLength;
            // Forgets the last revealed part, since the view now holds the full source and scroll
            // mode has to cut it again.
            scrolled = default;
        }

        // A hide still waiting from the page before would otherwise blank the new text partway
        // through.
        StopRoutine(_messageHideCor);
        _messageHideCor = null;
        MessageCanvasGroup?.Alpha = 1;

        NameText?.Text = window.NameText;
        _nameGo?.SetActive(window.NameText.Length > 0);
        // Off by default; SetCharactorIcon turns it on again when the page names an icon and
        // assets can be loaded.
        _charactorGo?.SetActive(false);
        if (window.AvgName.Length > 0)
            SetCharactorIcon(window.AvgName);

        if (readColorMode == ReadColorMode.Change)
        {
            // Both outcomes assign a colour, so an unread page that follows a read one gets its
            // authored colours back.
            var isRead = Engine.Page.CheckReadPage();
            text?.Color = isRead ? readColor : defaultTextColor;
            NameText?.Color = isRead ? readColor : defaultNameTextColor;
        }

        LinkIcon();
    }

    public virtual void SetAutoBrPage(bool isAuto)
    {
        AutoBrPageGo?.SetActive(isAuto);
        ManualBrPageGo?.SetActive(!isAuto);
    }

    public void SetCharactorIcon(string iconName)
    {
        if (_charactorImage is null || Engine.AssetFileManager?.GetObject is not { } getObject)
            return;

        var texture = getObject(AdvCharacterInfo.IconPath(iconName)) as Texture;
        // The sprite is replaced only when the texture differs, so showing the same icon again
        // makes no new sprite. A failed load gives null and clears it.
        if (_charactorImage.Sprite?.Texture != texture)
            _charactorImage.Sprite = texture is null ? null : new Sprite(texture) { Pivot = Vector2.Zero };

        // An image without a sprite would be a white box.
        _charactorImage.Enabled = texture is not null;
        _charactorImage.SetNativeSize();
        _charactorImage.SceneObject.SetActive(true);
    }

    public void InputManagerJbClick(PointerEvent data)
    {
        // Taps on the window's button take the same route as taps on the screen, except that they
        // are ignored while a movie preloads.
        if (!Engine.IsPreloadingMovie)
            _advUguiManager?.OnPointerDown(data);
    }

    public void ClickSound(PointerEvent data)
    {
        // Flips the engine's present state: if sound is on, mute becomes true, the button shows
        // Selected and the sound is muted.
        var mute = !Engine.MessageWindowManager.IsMuteSound;
        SoundJB?.Status = mute ? UIStatus.Selected : UIStatus.Normal;
        Engine.MessageWindowManager.MuteSound(mute);
    }

    public void OnEndTextAndVoice(AdvCommand command)
    {
        // The event comes from the scenario player, not from this window, so a window that is not
        // current or not visible must ignore it.
        if (!IsCurrent || !SceneObject.ActiveInHierarchy)
            return;
        // Restarts the wait, so that at most one hide is pending and it counts from the latest
        // end.
        StopRoutine(_messageHideCor);
        _messageHideCor = StartRoutine(HideAfterAutoWait());
    }

    /// <summary>
    /// Hands out the text now in the view, so that the caller can give it back to
    /// EndCheckCaracterCount after trying others.
    /// </summary>
    public virtual string StartCheckCaracterCount() => text?.Text ?? "";

    public virtual bool TryCheckCaracterCount(string text, out int count, out string errorString)
    {
        (count, errorString) = (0, "");
        // The parameter hides the field of the same name, hence the Text property. With no text
        // view the check passes with a count of 0.
        return Text is null || Text.TextGenerator.EditorCheckRect(text, out count, out errorString);
    }

    public virtual void EndCheckCaracterCount(string text) => Text?.Text = text;

    protected virtual void Clear()
    {
        text?.Text = "";
        text?.LengthOfView = 0;
        _nameGo?.SetActive(false);
        _charactorGo?.SetActive(false);
        iconWaitInput?.SetActive(false);
    }

    /// <summary>
    /// Goes through the field rather than the property, so that teardown does not search for an
    /// engine that was never set.
    /// </summary>
    protected override void OnDestroy() => engine?.AutoBrPageChanged -= SetAutoBrPage;

    protected override void OnLateUpdate()
    {
        // In the other statuses the children and alpha keep their last state.
        if (Engine.UiManager is { Status: AdvUiManager.UiStatus.Default } ui)
        {
            rootChildren?.SetActive(ui.IsShowingMessageWindow);
            if (ui.IsShowingMessageWindow)
                translateMessageWindowRoot?.Alpha = Engine.Config.MessageWindowAlpha;
        }

        UpdateCurrent();
    }

    protected virtual void UpdateCurrent()
    {
        if (!IsCurrent || Engine.UiManager is not { Status: AdvUiManager.UiStatus.Default } ui)
            return;

        if (ui.IsShowingMessageWindow && text is not null)
        {
            var (pageText, length) = (Engine.Page.TextData, Engine.Page.CurrentTextLength);
            // The view gets markup cut to the revealed length in scroll mode; otherwise it keeps
            // the full text and LengthOfView alone limits what shows.
            if (IsScroll && scrolled != (pageText, length))
                text.Text = MarkupUpTo(pageText, length);
            scrolled = (pageText, length);
            text.LengthOfView = length;
        }

        LinkIcon();
    }

    protected virtual void LinkIcon()
    {
        var page = Engine.Page;
        iconWaitInput?.SetActive(page.IsWaitInputInPage);
        // If no separate input icon is assigned, the page-break icon also stands in for waits
        // inside a page.
        iconBrPage?.SetActive(page.IsWaitBrPage || (iconWaitInput is null && page.IsWaitInputInPage));
    }

    protected virtual void LinkIconSub(SceneObject icon, bool isActive)
    {
    }

    /// <summary>The start of a text's source that makes the given number of characters, with no tag cut in two.</summary>
    private static string MarkupUpTo(TextData data, int length)
    {
        // Walks the parsed items in order and counts characters, not tags. For a, b, a bold tag,
        // c, d and the closing tag, a length of 3 gives a, b, the opening tag and c; the loop
        // stops before d, so the closing tag is not written.
        var markup = new System.Text.StringBuilder();
        foreach (var item in data.ParsedText.ParsedDataList)
        {
            if (length <= 0)
                break;

            // The characters that param and format tags made follow them in the list, so those tags are left out.
            if (item is TagData { TagName: not ("param" or "format") } tag)
                markup.Append(tag.TagString);
            if (item is not CharData character)
                continue;
            // Dash, space and emoji entries use up one of the length but add no character of their
            // own; their tag, if listed, has already been copied.
            if (character.CustomInfo is { IsDash: false, IsSpace: false, IsEmoji: false })
                markup.Append(character.Char);
            length--;
        }

        return markup.ToString();
    }

    private IEnumerator HideAfterAutoWait()
    {
        // The wait is read from the config when the routine starts, so a later change does not
        // affect a hide already pending.
        yield return new WaitSeconds(Engine.Config.AutoPageWaitTime);
        MessageCanvasGroup?.Alpha = 0;
        _messageHideCor = null;
    }
}
