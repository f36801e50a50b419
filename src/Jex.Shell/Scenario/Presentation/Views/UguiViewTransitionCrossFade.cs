/*
 * Moves the alpha of the view's canvas group frame by frame. The view calls Open or Close and then
 * waits while IsPlaying is true, so Fade sets it before its first await. CancelClosing releases
 * the token and jumps to the hidden state.
 */
namespace Vorla;

/// <summary>Fades its view in and out. The view takes no input meanwhile.</summary>
[Requires(typeof(CanvasGroup))]
public class UguiViewTransitionCrossFade : Component, ITransition
{
    public float time = 1;
    public bool unscaledTime;

    public bool IsPlaying { get; private set; }

    private UguiView UguiView => field ??= GetComponent<UguiView>()!;
    private string TokenKey => $"UguiViewTransitionCrossFade_{GetHashCode()}_Token";

    public void Open() => Fade(from: 0, to: 1).Forget();

    public void Close() => Fade(from: 1, to: 0).Forget();

    public void CancelClosing()
    {
        AdvEngineTokenMgr.Release(TokenKey);
        UguiView.CanvasGroup.Alpha = 0;
        IsPlaying = false;
    }

    protected override void OnDestroy() => AdvEngineTokenMgr.Release(TokenKey);

    private async Task Fade(float from, float to)
    {
        var token = AdvEngineTokenMgr.GetNew(TokenKey).Token;
        var group = UguiView.CanvasGroup;
        IsPlaying = true;
        group.Interactable = group.BlocksRaycasts = false;
        for (float elapsed = 0; elapsed < time;)
        {
            group.Alpha = float.Lerp(from, to, elapsed / time);
            elapsed += TimeUtil.GetDeltaTime(unscaledTime);
            await Frames.Next(token);
        }
        // The loop ends short of the target: with time 1 and steps of 0.25, it last sets 0.75 of
        // the way. A time of 0 skips it.
        group.Alpha = to;
        // On a close, the view afterwards puts back the flags it stored.
        group.Interactable = group.BlocksRaycasts = true;
        IsPlaying = false;
    }
}
