/// <summary>The story screen's bar of buttons: skip, auto, log, hide, and the tab that folds the bar.</summary>
public class StoryFunctionGroup : Component
{
    private const string FoldToken = "StoryFunctionGroup_TabBtnClick_Token";
    private const int FoldMilliseconds = 100;

    public AdvEngine Engine = null!;

    /// <summary>
    /// Null when the parent has no "Mask" child, which is why its uses are null-checked.
    /// </summary>
    private SceneObject? _showUIGo;
    private CommonButton? _autoButton;
    private CanvasGroup _groupCanvasGroup = null!;
    private CommonButton _tabBtn = null!;

    public virtual void OnInit()
    {
        Engine.StoryEnded += ResetButtonState;
        Engine.AutoBrPageChanged += FollowAutoMode;
        (Engine.UiManager as AdvUguiManager)?.Unhidden += LowerMask;

        _showUIGo = Transform.Parent?.Find("Mask")?.SceneObject;
        _showUIGo?.GetComponent<CommonButton>()!.SetClickAction(ShowUI);
        _showUIGo?.SetActive(false);

        // Each button named below must be in the object's VariableList, or wiring its click fails.
        var variables = GetComponent<VariableList>()!;
        _groupCanvasGroup = variables.GetComponent<CanvasGroup>("group")!;
        variables.GetComponent<CommonButton>("skip")!.SetClickAction(OnTapSkip);
        _autoButton = variables.GetComponent<CommonButton>("auto")!;
        _autoButton.SetClickAction(OnTapAuto);
        variables.GetComponent<CommonButton>("log")!.SetClickAction(OnTapBackLog);
        variables.GetComponent<CommonButton>("eye")!.SetClickAction(OnTapCloseWindow);
        _tabBtn = variables.GetComponent<CommonButton>("tab")!;
        _tabBtn.SetAsyncClick(TabBtnClick);
    }

    public virtual void OnTapCloseWindow(PointerEvent? data)
    {
        Engine.UiManager?.Status = AdvUiManager.UiStatus.HideMessageWindow;
        Engine.TitleManager?.Close();
        Engine.AvgHideAction?.Invoke(true);
        _showUIGo?.SetActive(true);
    }

    public virtual void OnTapBackLog(PointerEvent? data)
    {
        Engine.UiManager?.Status = AdvUiManager.UiStatus.Backlog;
        Engine.AvgLogAction?.Invoke(true);
    }

    public virtual void OnTapSkip(PointerEvent? data)
    {
        // Holds the story and stops auto paging before the listeners of AvgSkipPopAction run;
        // nothing in this class calls Resume.
        Engine.ScenarioPlayer.Pause();
        Engine.IsAutoBrPage = false;
        Engine.AvgSkipPopAction?.Invoke();
    }

    public virtual void OnTapAuto(PointerEvent? data)
    {
        var isAuto = !Engine.IsAutoBrPage;
        Engine.IsAutoBrPage = isAuto;
        ResetAutoBtnState();
        Engine.AvgAutoAction?.Invoke(isAuto);
    }

    /// <summary>
    /// Reads the mode from the engine and not from the tap, so the button also follows changes made
    /// elsewhere; until OnInit has found the button it does nothing.
    /// </summary>
    public void ResetAutoBtnState() => _autoButton?.Status = Engine.IsAutoBrPage ? UIStatus.Selected : UIStatus.Normal;

    public void ResetButtonState()
    {
        LowerMask();
        // A TabBtnClick still in its delay could otherwise come back later and switch input on for
        // a bar that has just been folded here.
        if (CancellationTokenMgr.TryGet(FoldToken) is not null)
            CancellationTokenMgr.Cancel(FoldToken);
        // A running fade would keep writing over the zero alpha set below.
        Tweens.Kill(_groupCanvasGroup);

        Engine.IsAutoBrPage = false;
        _tabBtn.Status = UIStatus.Normal;
        SetGroupTakesInput(false);
        _groupCanvasGroup.Alpha = 0;
        ResetAutoBtnState();
    }

    public void ShowUI(PointerEvent? data)
    {
        // The mask goes down before the status changes: should that change raise Unhidden,
        // LowerMask finds the mask inactive and does not send AvgHideAction a second time.
        RestoreHiddenViews();
        Engine.UiManager?.Status = AdvUiManager.UiStatus.Default;
    }

    public async Task TabBtnClick(PointerEvent? data)
    {
        var token = CancellationTokenMgr.GetNew(FoldToken).Token;
        // Normal means folded. A tap then fades the bar in and gives it input after 100 ms; a tap
        // on Selected takes input away at once and fades the bar out, so a half-faded bar takes no
        // clicks.
        var unfolds = _tabBtn.Status == UIStatus.Normal;
        _tabBtn.Status = unfolds ? UIStatus.Selected : UIStatus.Normal;
        if (!unfolds)
            SetGroupTakesInput(false);
        Tweens.Kill(_groupCanvasGroup);
        // Divided as a float, 100 ms becomes 0.1 seconds; whole-number division would give 0.
        _ = _groupCanvasGroup.TweenAlpha(unfolds ? 1 : 0, FoldMilliseconds / 1000f);

        await Frames.Delay(FoldMilliseconds, token);
        SetGroupTakesInput(unfolds);
    }

    protected override void OnCreate() => OnInit();

    protected override void OnEnable() => ResetAutoBtnState();

    protected override void OnDestroy()
    {
        Engine?.StoryEnded -= ResetButtonState;
        Engine?.AutoBrPageChanged -= FollowAutoMode;
    }

    private void FollowAutoMode(bool isAuto) => ResetAutoBtnState();

    private void SetGroupTakesInput(bool takesInput) =>
        _groupCanvasGroup.BlocksRaycasts = _groupCanvasGroup.Interactable = takesInput;

    /// <summary>Tidies up when the UI came back, or the story ended, without a tap on the mask.</summary>
    private void LowerMask()
    {
        // Without the check, a story end would send false to AvgHideAction and open the title
        // manager even if nothing had been hidden.
        if (_showUIGo is { ActiveSelf: true })
            RestoreHiddenViews();
    }

    private void RestoreHiddenViews()
    {
        _showUIGo?.SetActive(false);
        Engine.AvgHideAction?.Invoke(false);
        Engine.TitleManager?.Open();
    }
}
