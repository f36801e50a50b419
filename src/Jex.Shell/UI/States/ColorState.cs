/*
 * Turns a status into a colour and cross-fades the component's own graphic to it, together with
 * its descendants when IncludeChild is set. Disabling the component puts the tint back to white
 * without a fade.
 */
namespace Jex;

/// <summary>Tints a graphic, and optionally those below it, by status.</summary>
public class ColorState : UIStateBase
{
    public Color NormalColor = Color.White;
    public Color DisableColor = new(0.7f, 0.7f, 0.7f, 1);
    public Color HightLevelColor = new(1, 1, 1, 0.5f);

    /// <summary>Graphics below that are never tinted.</summary>
    public List<Graphic> Exclude = [];

    public float FadeDuration;

    [Authored]
    private Graphic? graphics;

    public override void StateChange(UIStatus status)
    {
        // A status that arrives while the component is inactive is dropped here, not stored.
        if (!IsActiveAndEnabled)
            return;

        var tint = status switch
        {
            UIStatus.Normal => NormalColor,
            UIStatus.Disable => DisableColor,
            UIStatus.Selected => HightLevelColor,
            _ => Color.White,
        };
        StartTint(tint, FadeDuration);
    }

    protected override void OnCreate() => graphics ??= GetComponent<Graphic>();

    protected override void OnDisable() => StartTint(Color.White, 0);

    private void StartTint(Color tint, float seconds)
    {
        if (graphics.Exists())
            graphics.CrossFadeTint(tint, seconds);
        if (!IncludeChild)
            return;

        // Exclude filters this search alone; listing the component's own graphic does not spare it
        // from the tint above.
        foreach (var graphic in GetComponentsInChildren<Graphic>().Except(Exclude))
            graphic.CrossFadeTint(tint, seconds);
    }
}
