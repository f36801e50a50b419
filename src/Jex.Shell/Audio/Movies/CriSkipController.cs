namespace Jex;

/// <summary>
/// The skip controls of story movies: a tap offers the skip button for a while, the resident control skips at once.
/// </summary>
public class CriSkipController
{
    private const string _tokenKey = "CriSkipController_SkipCorFunc_Token";

    /// <summary>Seconds for which a tap shows the skip button.</summary>
    public float SkipBtnShowInternal = 2;

    public CommonButton? MaskBtn;
    public SceneObject? SkipBtnRoot;
    public SceneObject? ResidentSkipBtnRoot;

    /// <summary>Whether a tap may show the skip button.</summary>
    public bool Cancle = true;

    public Action? SkipMovieAction;
    public Func<bool>? IsCanSkipAction;
    public Action? ResidentSkipAction;
    public CriMovieController? MovieInfoCompent;

    public CriSkipController(CommonButton? maskBtn, Transform? skipRoot, Transform? residentSkipRoot)
    {
        (MaskBtn, SkipBtnRoot, ResidentSkipBtnRoot) = (maskBtn, skipRoot?.SceneObject, residentSkipRoot?.SceneObject);
        maskBtn?.SetAsyncClick(_ => MaskBtnClick());

        skipRoot?.LocalScale = Vector3.One;
        skipRoot?.GetComponentInChildren<CommonButton>(includeInactive: true)?.SetClickAction(_ => SkipClick());

        residentSkipRoot?.LocalScale = Vector3.One;
        residentSkipRoot?.Find("mask")?.GetComponent<CommonButton>()?.SetClickAction(_ => ResidentClick(null));
        residentSkipRoot?.Find("btn")?.GetComponent<CommonButton>()?.SetClickAction(_ => ResidentClick(ResidentSkipAction));
    }

    private bool CanSkip => IsCanSkipAction?.Invoke() == true;

    public void SetResidentSkipBtnRoot(bool shown) => ResidentSkipBtnRoot?.SetActive(shown);

    public void CloseSkipBtn()
    {
        SkipBtnRoot?.SetActive(false);
        AdvEngineTokenMgr.Cancel(_tokenKey);
    }

    private async Task MaskBtnClick()
    {
        if (!CanSkip || !Cancle)
            return;

        AdvEngineTokenMgr.Cancel(_tokenKey);
        var token = AdvEngineTokenMgr.GetNew(_tokenKey).Token;
        SkipBtnRoot?.SetActive(true);
        try
        {
            await Frames.Delay((int)(SkipBtnShowInternal * 1000), token);
            SkipBtnRoot?.SetActive(false);
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled the wait decides what becomes of the button.
        }
    }

    private void SkipClick()
    {
        AdvEngineTokenMgr.Cancel(_tokenKey);
        SkipMovieAction?.Invoke();
        SkipBtnRoot?.SetActive(false);
    }

    private void ResidentClick(Action? beforeSkip)
    {
        if (!CanSkip)
            return;
        SetResidentSkipBtnRoot(false);
        beforeSkip?.Invoke();
        SkipMovieAction?.Invoke();
    }
}
