/*
 * Takes a click from its checks to the end of its work. OnPointerClick runs the immediate action
 * first, then marks the button's Level in the shared ClickBusy, and KeepButtonBusy runs the
 * obsolete routine chain followed by the handler from SetAsyncClick. While that entry is set,
 * IsInteractable is false for the buttons of the level, so it must be freed however the work ends.
 */
using System.Collections;

namespace Jex;

public partial class CommonButton
{
    private const string ChainIsObsolete = "Use SetAsyncClick.";

    [Obsolete(ChainIsObsolete)]
    public Action? AdditionalClickAction;

    [Obsolete(ChainIsObsolete)]
    public Action? TempActionBeforeClick;

    [Obsolete(ChainIsObsolete)]
    public Action<bool>? TempActionDone;

    [Obsolete(ChainIsObsolete)]
    public Func<UiEvent, CoroutineExecStatus, IEnumerator>? AdditionalCorClickFunc;

    [Obsolete(ChainIsObsolete)]
    protected readonly List<Func<UiEvent, CoroutineExecStatus, IEnumerator>> _asyncClickList = [];

    protected Action<PointerEvent>? _clickAction;
    protected Func<PointerEvent, Task>? _asyncClickFunc;
    protected bool _clickDone;

    public void SetClickAction(Action<PointerEvent>? action) => _clickAction = action;

    public void SetAsyncClick(Func<PointerEvent, Task>? handler) => _asyncClickFunc = handler;

    [Obsolete(ChainIsObsolete)]
    public void AppendClickListener(Func<UiEvent, CoroutineExecStatus, IEnumerator> listener) => _asyncClickList.Add(listener);

    public void PlayClickSfx() => PlaySfx(ClickSfx);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        // With the default _longPressTime of 0.8, a press of 0.79 seconds passes and one of 0.8
        // does not. The target check comes after IsInteractable, so a blocked button logs nothing.
        if (SeveralFingersDown || !IsInteractable() || !CheckClickEventExits() || SecondsSince(_mouseDownTime) >= _longPressTime)
            return;

        // A negative time means that the clock was set back.
        if (SecondsSince(LastClickTime) is >= 0 and var sinceLastClick && sinceLastClick < Cd)
            return;

        LastClickTime = App.Now;
        Select();
        PlayClickSfx();
        _clickAction?.Invoke(eventData);

        // The immediate action has run by now; a busy gate holds back only the rest. A button
        // without an async handler goes on regardless, so its chain still runs.
        var gate = JexEventSystem.current;
        if (_asyncClickFunc is not null && gate is { AsyncClickBusy: true })
            return;

        ClickBusy[(int)Level] = true;
        gate?.AddClickHistory(this);
        Log.Warning(Name + " busy start");
        KeepButtonBusy(this, eventData).Forget();
    }

    internal static void PlaySfx(ClickSfxType sfx)
    {
        if (sfx != ClickSfxType.None)
            AudioFileManager.Play("Sfx", "st_Sfx", sfx.ToString(), false);
    }

    protected virtual bool CheckClickEventExits()
    {
        if (!HasClickTarget)
            Log.Warning(JexUtil.GetHierarchyPath(Transform) + " No Click Event");
        return HasClickTarget;
    }

    private static async Task KeepButtonBusy(CommonButton button, PointerEvent eventData)
    {
        // Kept for the finally block, so that a change of Level during the work cannot leave the
        // old entry busy.
        var level = button.Level;
        try
        {
            var chain = button.StartChain(eventData);
            await chain;
            // A failed chain skips the handler, but a listener that merely reports no success does
            // not: CorClick then just ends early.
            if (!chain.HasFailed)
                await button.AsyncClick(eventData);
        }
        finally
        {
            ClickBusy[(int)level] = false;
        }
    }

    private async Task AsyncClick(PointerEvent eventData)
    {
        _clickDone = false;
        if (_asyncClickFunc is not null)
            await _asyncClickFunc(eventData);
        _clickDone = true;
    }

#pragma warning disable CS0618 // The members below are what keeps the obsolete routine chain working.

    /// <summary>
    /// The one-shot members do not count, so a button with nothing but those refuses its click.
    /// </summary>
    protected bool HasClickTarget => _clickAction is not null || _asyncClickFunc is not null || _asyncClickList.Count > 0;

    public void InsertClickListener(Func<UiEvent, CoroutineExecStatus, IEnumerator> listener) =>
        _asyncClickList.Insert(0, listener);

    private void ClearListeners() => _asyncClickList.Clear();

    private Routine StartChain(UiEvent eventData) => Routine.Start(CorClick(eventData));

    [Obsolete(ChainIsObsolete)]
    private IEnumerator CorClick(UiEvent eventData)
    {
        TempActionBeforeClick?.Invoke();
        _clickDone = false;
        AdditionalClickAction?.Invoke();
        AdditionalClickAction = null;

        if (AdditionalCorClickFunc is not null)
        {
            var status = new CoroutineExecStatus();
            yield return AdditionalCorClickFunc(eventData, status);
            _clickDone = true;
            // Without success the function stays set for the next click, and neither the listeners
            // nor TempActionDone run.
            if (!status.Succeed)
                yield break;

            AdditionalCorClickFunc = null;
        }

        var succeeded = true;
        // Count is read on each pass, so a listener appended meanwhile still runs. If the second
        // of three reports no success, the third is skipped and TempActionDone receives false; an
        // empty list counts as success.
        for (var i = 0; succeeded && i < _asyncClickList.Count; i++)
        {
            var status = new CoroutineExecStatus();
            yield return _asyncClickList[i](eventData, status);
            succeeded = status.Succeed;
        }

        _clickDone = true;
        if (TempActionDone is not null)
        {
            TempActionDone(succeeded);
            TempActionBeforeClick = null;
            TempActionDone = null;
        }
    }

#pragma warning restore CS0618
}
