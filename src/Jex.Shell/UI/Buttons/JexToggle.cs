namespace Jex;

/// <summary>A toggle with the standard click sound and a veto over its changes.</summary>
[ReplaceComponent(typeof(Toggle))]
public class JexToggle : Toggle
{
    public CommonButton.ClickSfxType ClickSfx = CommonButton.ClickSfxType.btn_ok;
    public Label? Label;

    /// <summary>Receives the value that the toggle would take and answers whether it may.</summary>
    public Func<bool, bool>? OnValueChangeCheck;

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (SoundAndAsk())
            base.OnPointerClick(eventData);
    }

    public override void OnSubmit(UiEvent eventData)
    {
        if (SoundAndAsk())
            base.OnSubmit(eventData);
    }

    private bool SoundAndAsk()
    {
        if (IsInteractable())
            CommonButton.PlaySfx(ClickSfx);
        return OnValueChangeCheck?.Invoke(!IsOn) ?? true;
    }
}
