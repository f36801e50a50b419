namespace Vorla;

/// <summary>
/// A full-screen view that opens and closes through the transitions on its object. The object's components hear of it by
/// the messages "OnOpen", "OnEndOpen", "OnBeginClose" and "OnClose".
/// </summary>
public class UguiView : Component
{
    public EventList onOpen = new();
    public EventList onClose = new();

    [Authored] protected UguiView? prevView;
    protected Status status;

    private bool storedCanvasGroupInteractable;
    private bool storedCanvasGroupBlocksRaycasts;
    private bool isStoredCanvasGroupInfo;
    private CancellationToken closingToken;

    public enum Status { None, Opening, Opened, Closing, Closed }

    public SoundClip? Bgm { get; set; }
    public float IntroTime { get; set; }
    public bool IsStopBgmIfNoneBgm { get; set; }

    public CanvasGroup CanvasGroup => field ??= GetOrAddComponent<CanvasGroup>();

    /// <summary>False for a close that the end of a story cancelled, although the status then still says closing.</summary>
    protected bool IsCloseRunning => status == Status.Closing && !closingToken.IsCancellationRequested;

    public virtual void Open() => Open(prevView);

    /// <param name="prevView">The view that <see cref="Back"/> returns to.</param>
    public virtual void Open(UguiView? prevView)
    {
        if (status == Status.Closing)
            CancelClosing();
        status = Status.Opening;
        this.prevView = prevView;
        SceneObject.SetActive(true);
        ChangeBgm();
        SendMessage("OnOpen");
        onOpen.Invoke();
        CoOpening(NewToken()).Forget();
    }

    public virtual void Close()
    {
        if (!SceneObject.ActiveSelf)
            return;
        SendMessage("OnBeginClose");
        CoClosing(closingToken = NewToken()).Forget();
    }

    public virtual void ToggleOpen(bool isOpen)
    {
        if (isOpen)
            Open();
        else
            Close();
    }

    public virtual void Back()
    {
        Close();
        prevView.OrNull()?.Open(prevView!.prevView);
    }

    protected virtual async Task CoOpening(CancellationToken token)
    {
        await PlayTransitions(transition => transition.Open(), token);
        RestoreCanvasGroupInput();
        status = Status.Opened;
        SendMessage("OnEndOpen");
    }

    protected virtual async Task CoClosing(CancellationToken token)
    {
        status = Status.Closing;
        StoreAndChangeCanvasGroupInput();
        await PlayTransitions(transition => transition.Close(), token);
        RestoreCanvasGroupInput();
        EndClose();
    }

    /// <summary>Finishes a close at once.</summary>
    protected virtual void CancelClosing()
    {
        foreach (var transition in GetComponents<ITransition>())
            transition.CancelClosing();
        RestoreCanvasGroupInput();
        EndClose();
    }

    protected virtual void EndClose()
    {
        SendMessage("OnClose");
        onClose.Invoke();
        SceneObject.SetActive(false);
        status = Status.Closed;
    }

    /// <summary>Called on every open, for a view that has music of its own.</summary>
    protected virtual void ChangeBgm()
    {
    }

    protected void StoreAndChangeCanvasGroupInput()
    {
        // A second close would store the flags that the first has switched off.
        if (!isStoredCanvasGroupInfo)
        {
            (storedCanvasGroupInteractable, storedCanvasGroupBlocksRaycasts) =
                (CanvasGroup.Interactable, CanvasGroup.BlocksRaycasts);
        }
        isStoredCanvasGroupInfo = true;
        CanvasGroup.Interactable = CanvasGroup.BlocksRaycasts = false;
    }

    protected void RestoreCanvasGroupInput()
    {
        if (isStoredCanvasGroupInfo)
        {
            (CanvasGroup.Interactable, CanvasGroup.BlocksRaycasts) =
                (storedCanvasGroupInteractable, storedCanvasGroupBlocksRaycasts);
        }
        isStoredCanvasGroupInfo = false;
    }

    protected override void OnDestroy() => AdvEngineTokenMgr.Release(TokenKey);

    private string TokenKey => $"UguiView_{GetHashCode()}_Token";

    private CancellationToken NewToken() => AdvEngineTokenMgr.GetNew(TokenKey).Token;

    private Task PlayTransitions(Action<ITransition> play, CancellationToken token)
    {
        var transitions = GetComponents<ITransition>();
        Array.ForEach(transitions, play);
        return Frames.While(() => Array.Exists(transitions, transition => transition.IsPlaying), token);
    }
}
