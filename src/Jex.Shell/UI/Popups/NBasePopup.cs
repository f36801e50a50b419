namespace Jex.Shared;

/// <summary>The controller of an authored popup tree: it opens and closes the tree and gives one answer per opening.</summary>
public abstract class NBasePopup
{
    public SceneObject SceneObject = null!;
    public Transform Transform = null!;
    public UiCanvas Canvas = null!;
    public GraphicRaycaster Raycaster = null!;
    public VariableList VariableList = null!;
    public CanvasGroup CanvasGroup = null!;
    public Label? TitleTmp;
    public Label? MsgTmp;

    protected CommonButton? ConfirmBtn;
    protected CommonButton? CancelBtn;
    protected CommonButton? CancelBtn2;

    /// <summary>The full-screen backdrop.</summary>
    protected CommonButton? BlockBtn;

    protected bool EnterPlaying;
    protected bool SkipAnim;

    /// <summary>The token of the current opening.</summary>
    protected CancellationToken Token;

    private TaskCompletionSource<PopupResult>? completionSource;
    private CancellationTokenRegistration cancelRegistration;
    private PopupResult state;

    public bool HasOpened { get; private set; }

    /// <summary>The close that is under way, if any.</summary>
    protected Task? Closing { get; private set; }

    protected string LogName => GetType().Name;

    /// <summary>Makes a controller for an instantiated template and leaves the tree inactive.</summary>
    public static T Create<T>(Transform root)
        where T : NBasePopup, new()
    {
        var popup = new T();
        popup.BindObjects(root);
        popup.Inactivate();
        return popup;
    }

    /// <summary>Completes when the enter animation has ended, giving the task of the answer.</summary>
    public async Task<Task<PopupResult>> OpenAsync(CancellationToken token = default)
    {
        if (HasOpened)
            return completionSource!.Task;

        Canvas.Enabled = Raycaster.Enabled = true;
        Activation();
        CanvasGroup.Alpha = 0;
        CanvasGroup.BlocksRaycasts = true;
        CanvasGroup.Interactable = false;
        await Preload(token);
        // Another opening may have got here first; replacing its result would leave its caller waiting for ever.
        if (HasOpened)
            return completionSource!.Task;

        Log.Debug(LogName + " Open");
        state = PopupResult.Waiting;
        HasOpened = true;
        Token = token;
        InitTaskCompletionSource(token);
        var result = completionSource!.Task;

        CanvasGroup.Show();
        await PlayEnterAnimAsync(token);
        return result;
    }

    public void Open(CancellationToken token = default) => OpenAsync(token).Forget();

    public async Task<PopupResult> OpenWaitResult(CancellationToken token = default) => await await OpenAsync(token);

    /// <summary>Closes with Cancel; a close already under way keeps the answer it was started with.</summary>
    public Task ForceClose()
    {
        if (Closing is { } closing)
            return closing;

        state = PopupResult.Cancel;
        return CloseAsync(Token);
    }

    /// <summary>Tells whether this call skipped the enter animation.</summary>
    public abstract bool SkipEnterAnim();

    public abstract Task PlayEnterAnimAsync(CancellationToken token);

    protected abstract Task PlayExitAnimAsync(CancellationToken token);

    protected virtual void BindObjects(Transform root)
    {
        Transform = root;
        SceneObject = root.SceneObject;
        Canvas = Required<UiCanvas>();
        Raycaster = Required<GraphicRaycaster>();
        VariableList = Required<VariableList>();

        TitleTmp = VariableList.GetComponent<Label>("TitleTmp");
        MsgTmp = VariableList.GetComponent<Label>("MsgTmp");
        ConfirmBtn = VariableList.GetComponent<CommonButton>("ConfirmBtn");
        CancelBtn = VariableList.GetComponent<CommonButton>("CancelBtn");
        CancelBtn2 = VariableList.GetComponent<CommonButton>("CancelBtn2");
        BlockBtn = VariableList.GetComponent<CommonButton>("BlockBtn");

        CanvasGroup = Required<CanvasGroup>();
        CanvasGroup.Interactable = false;

        ConfirmBtn?.SetAsyncClick(OnConfirmClick);
        CancelBtn?.SetAsyncClick(OnCancelClick);
        CancelBtn2?.SetAsyncClick(OnCancelClick);
        BlockBtn?.SetAsyncClick(OnCancelClick);
    }

    /// <summary>May veto a confirm by giving false.</summary>
    protected virtual Task<bool> ConfirmBefore(CancellationToken token) => Task.FromResult(true);

    /// <summary>May veto a cancel by giving false.</summary>
    protected virtual Task<bool> CancelBefore(CancellationToken token) => Task.FromResult(true);

    /// <summary>Work to do after the activation and before the popup shows.</summary>
    protected virtual Task Preload(CancellationToken token) => Task.CompletedTask;

    protected virtual void Inactivate() => SceneObject.SetActive(false);

    protected virtual void Activation()
    {
        SceneObject.SetActive(true);
        Canvas.Enabled = Raycaster.Enabled = true;
    }

    protected Task OnConfirmClick(PointerEvent eventData) => Answer(PopupResult.Confirm, ConfirmBefore);

    protected Task OnCancelClick(PointerEvent eventData) => Answer(PopupResult.Cancel, CancelBefore);

    /// <summary>Closes the popup and delivers the answer; while a close is under way, gives that one.</summary>
    protected Task CloseAsync(CancellationToken token)
    {
        if (Closing is not null)
            return Closing;

        var close = Close(token);
        Closing = close.IsCompleted ? null : close;
        return close;
    }

    protected void OnCompleted()
    {
        // Taken first: whoever awaits the answer may open the popup again at once.
        var (source, registration) = (completionSource, cancelRegistration);
        completionSource = null;
        cancelRegistration = default;
        Token = default;

        source?.TrySetResult(state);
        registration.Dispose();
        Log.Debug(LogName + "Dispose");
    }

    protected void InitTaskCompletionSource(CancellationToken token)
    {
        completionSource = new TaskCompletionSource<PopupResult>();
        if (token.CanBeCanceled)
            cancelRegistration = token.UnsafeRegister(CancelCallback, this);
    }

    /// <summary>A component that the popup's root cannot do without.</summary>
    protected T Required<T>()
        where T : Component =>
        SceneObject.GetComponent<T>()
            ?? throw new InvalidOperationException($"The popup {SceneObject.Name} has no {typeof(T).Name}.");

    private static void CancelCallback(object? owner)
    {
        var popup = (NBasePopup)owner!;
        var registration = popup.cancelRegistration;
        popup.completionSource?.TrySetCanceled(popup.Token);
        registration.Dispose();
    }

    private async Task Answer(PopupResult answer, Func<CancellationToken, Task<bool>> allowed)
    {
        if (SkipEnterAnim() || EnterPlaying || !await allowed(Token) || state != PopupResult.Waiting)
            return;

        state = answer;
        CloseAsync(Token).Forget();
    }

    private async Task Close(CancellationToken token)
    {
        Log.Debug(LogName + " Close");
        CanvasGroup.Interactable = false;
        try
        {
            await PlayExitAnimAsync(token);
        }
        finally
        {
            Closing = null;
            HasOpened = false;
            CanvasGroup.Hide();
            Inactivate();
            Log.Debug(LogName + " Set Result");
            OnCompleted();
        }
    }
}
