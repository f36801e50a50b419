using System.Collections;

namespace Jex;

public static partial class Utility
{
    public static void Hide(this CanvasGroup group) =>
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (0, false, false);

    public static void Show(this CanvasGroup group) => (group.Alpha, group.Interactable, group.BlocksRaycasts) = (1, true, true);

    /// <summary>Fades out; the group stops answering at once, and stops blocking the pointer at the end.</summary>
    public static Tween FadeHide(this CanvasGroup group, float seconds) => group.TweenAlpha(0, seconds)
        .OnStart(() => group.Interactable = false)
        .OnComplete(() => group.Interactable = group.BlocksRaycasts = false);

    /// <summary>Fades in; the group blocks the pointer at once, and answers from the end.</summary>
    public static Tween FadeShow(this CanvasGroup group, float seconds) => group.TweenAlpha(1, seconds)
        .OnStart(() => group.BlocksRaycasts = true)
        .OnComplete(() => group.Interactable = group.BlocksRaycasts = true);

    public static IEnumerator WaitForCoroutine(this Tween tween)
    {
        while (tween is { IsActive: true, IsComplete: false })
            yield return null;
    }

    public static bool IsHash(this StateInfo state, int hash) => hash == state.FullPathHash || hash == state.NameHash;
}
