/*
 * Keeps an on/off state that clicks, submits and code all change through Set. Set asks the group
 * whether the change may happen, stores it, fades the checkmark and only then notifies. Enabling
 * joins the group and disabling leaves it, so the group switches off only enabled members.
 */
namespace Jex.Runtime.Canvas;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark;

    public EventList<bool> ValueChanged = new();

    [Authored]
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The toggles of which only one can be on.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            // A disabled toggle waits for OnEnable to join; joining here too would list it twice.
            if (IsActiveAndEnabled)
                JoinGroup();
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Takes(eventData))
            IsOn = !IsOn;
    }

    public virtual void OnSubmit(UiEvent eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowValue(0);
    }

    protected override void OnDisable()
    {
        Group?.Leave(this);
        base.OnDisable();
    }

    private void JoinGroup()
    {
        Group?.Join(this);
        if (isOn)
            Group?.SwitchOffAllBut(this, notify: true);
    }

    private void Set(bool value, bool notify)
    {
        // With the toggle or its group inactive, the last toggle that is on may also go off.
        var group = IsActiveAndEnabled && Group is { IsActiveAndEnabled: true } ? Group : null;
        if (value == isOn || (!value && group?.MustStayOn(this) == true))
            return;

        // Stored before the others are switched off: each asks MustStayOn, which lets it go only
        // because this one already reads as on.
        isOn = value;
        if (value)
            group?.SwitchOffAllBut(this, notify);
        ShowValue(FadeSeconds);
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void ShowValue(float seconds)
    {
        if (Checkmark.Exists())
            Checkmark.CrossFadeTint(new Color(1, 1, 1, isOn ? 1 : 0), seconds);
    }
}
