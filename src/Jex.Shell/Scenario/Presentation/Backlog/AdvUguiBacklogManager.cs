/*
 * Shows the recorded pages and takes the player back to the story. Open activates the object and
 * fills the list, and CallbackCreateItem hands each item its engine, its page and the one dock on
 * which the items' own clicks play. Close clears the view alone, while Back also stops a replayed
 * voice, tells the engine and resets the UI status, so leaving the screen goes through Back.
 * BackLogSoundBtnClick is a second way to play, run on the item itself and tracked in
 * NowPlayVoiceItem.
 */
using System.Collections;

namespace Vorla;

/// <summary>The backlog screen: the story so far as a scrolling list, newest page first.</summary>
public class AdvUguiBacklogManager : Component
{
    public bool isCloseScrollWheelDown;

    [Authored] protected BacklogType type;
    [Authored] protected AdvEngine? engine;
    [Authored] protected UguiListView? listView;
    [Authored] protected UguiNovelText? fullScreenLogText;

    private CommonButton? _jb;
    private MonoDock? _playVoiceMonoDock;

    public enum BacklogType
    {
        MessageWindow,
        FullScreenText,
    }

    public BacklogType Type => type;

    /// <summary>
    /// An authored engine wins; otherwise the one found among the parents is kept from the first
    /// use on.
    /// </summary>
    public AdvEngine Engine => engine ??= GetComponentInParent<AdvEngine>()!;

    public UguiListView? ListView => listView;

    public UguiNovelText? FullScreenLogText => fullScreenLogText;

    /// <summary>The item whose voices <see cref="BackLogSoundBtnClick"/> last started.</summary>
    public AdvUguiBacklog? NowPlayVoiceItem { get; private set; }

    public AdvBacklogManager BacklogManager => Engine.BacklogManager;

    public virtual bool IsOpen => SceneObject.ActiveSelf;

    private Scrollbar? VerticalScrollbar => listView?.ScrollRect.VerticalScrollbar;

    public virtual void Close()
    {
        // The dock sits on the list's object, so clearing the items would not end a sequence that
        // still runs on it.
        _playVoiceMonoDock?.StopAllRoutines();
        listView?.ClearItems();
        fullScreenLogText?.Text = "";
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        // 0 is the end of the bar at which the scroll wheel may close the screen.
        VerticalScrollbar?.Value = 0;
    }

    public virtual void Open()
    {
        // Back stops the voice when this flag is set. Starting from false, a visit without any
        // replay leaves a voice of the story playing.
        BacklogManager.PalyTextVoice = false;
        // The button is bound once and kept. If the path finds nothing, the field stays null and
        // the next Open searches again.
        if (_jb is null)
        {
            _jb = Transform.Find("bg/backJB")?.GetComponent<CommonButton>();
            _jb?.ClearEvent();
            _jb?.SetClickAction(ClickBack);
        }

        // Close leaves a scale of 0, at which GrowWithText cannot compare scales for items beneath
        // this object, so the scale comes back before the list is filled.
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
        if (type == BacklogType.FullScreenText)
            InitialzeAsFullScreenText();
        else
            InitialzeAsMessageWindow();
    }

    public virtual void Back()
    {
        Engine.AvgLogAction?.Invoke(false);
        if (BacklogManager.PalyTextVoice)
            Engine.SoundManager?.StopVoice();
        Close();
        Engine.UiManager?.Status = AdvUiManager.UiStatus.Default;
        NowPlayVoiceItem = null;
    }

    public void ClickBack(PointerEvent? data) => Back();

    /// <summary>
    /// Stopping the old routine keeps it from reaching its last line, which would set its button
    /// back to Normal, so that is done here first. This also covers a second press on the same
    /// item. The new routine runs on the item, and this one ends at once.
    /// </summary>
    public IEnumerator BackLogSoundBtnClick(AdvUguiBacklog item)
    {
        NowPlayVoiceItem?.SoundJb?.Status = UIStatus.Normal;
        NowPlayVoiceItem?.PlayVoiceCor?.Stop();
        NowPlayVoiceItem = item;
        item.PlayVoiceCor = item.StartRoutine(CorLogPlayVoice(item));
        yield break;
    }

    public IEnumerator CorLogPlayVoice(AdvUguiBacklog item)
    {
        item.SoundJb?.Status = UIStatus.Selected;
        // The base CoPlayVoice ends without a sound, so unless it is overridden the button merely
        // passes from Selected to Normal.
        foreach (var voice in item.Data.GetVoiceList())
            yield return CoPlayVoice(voice, item.Data.FindCharacerLabel(voice));
        item.SoundJb?.Status = UIStatus.Normal;
    }

    protected virtual void InitialzeAsMessageWindow()
    {
        NowPlayVoiceItem = null;
        FillList();
    }

    protected virtual void InitialzeAsFullScreenText() => FillList();

    protected virtual void CallbackCreateItem(SceneObject item, int index)
    {
        var view = item.GetComponent<AdvUguiBacklog>()!;

        // A template kept in a file of its own cannot refer to the engine.
        view.Engine ??= Engine;
        // Counts from the end to put the newest first: of 5 pages, item 0 shows Backlogs[4] and
        // item 4 shows Backlogs[0].
        view.Init(BacklogManager.Backlogs[^(index + 1)], _playVoiceMonoDock!);
    }

    /// <summary>Where a derived screen plays one voice of <see cref="CorLogPlayVoice"/>.</summary>
    protected virtual IEnumerator CoPlayVoice(string voiceFileName, string? characterLabel)
    {
        yield break;
    }

    protected override void OnUpdate()
    {
        if (InputUtil.IsMouseRightButtonDown() || IsInputBottomEndScrollWheelDown())
            Back();
    }

    /// <summary>
    /// Without a scrollbar the pattern fails, so the wheel then never closes the screen.
    /// </summary>
    protected virtual bool IsInputBottomEndScrollWheelDown() =>
        isCloseScrollWheelDown && InputUtil.IsInputScrollWheelDown() && VerticalScrollbar is { Value: <= 0 };

    private void FillList()
    {
        // The dock must exist before the items are created, since CallbackCreateItem passes it to
        // them. It is added once and serves later openings too.
        _playVoiceMonoDock ??= listView?.SceneObject.AddComponent<MonoDock>();
        listView?.CreateItems(BacklogManager.Backlogs.Count, CallbackCreateItem);
    }
}
