namespace Vorla;

/// <summary>The base of the story screen's manager: its status, its flags and the taps that last one frame.</summary>
public abstract class AdvUiManager : Component
{
    public enum UiStatus
    {
        Default,
        Backlog,
        HideMessageWindow,
    }

    protected UiStatus status;

    public AdvEngine Engine => field ??= GetComponentInParent<AdvEngine>()!;

    public AdvGuiManager GuiManager => field ??= GetOrAddComponent<AdvGuiManager>();

    public UiStatus Status
    {
        get => status;
        set
        {
            if (value != status)
                ChangeStatus(value);
        }
    }

    /// <summary>The pointer event of this frame's tap.</summary>
    public PointerEvent? CurrentPointerData { get; protected set; }

    public bool IsPointerDowned => CurrentPointerData != null;

    /// <summary>A tap arrived this frame.</summary>
    public bool IsInputTrig { get; set; }

    /// <summary>Set by the game logic, for one frame, to release a WaitCustom row.</summary>
    public bool IsInputTrigCustom { get; set; }

    public bool IsShowingMessageWindow { get; private set; }

    public bool IsHideMenuButton { get; private set; }

    public bool IsShowingMenuButton => !IsHideMenuButton && IsShowingUI;

    public bool IsHide => !IsShowingMessageWindow;

    public bool IsShowingUI => IsShowingMessageWindow || Engine.Page.IsShowingSelection;

    public string SaveKey => "UiManager";

    public abstract void Open();

    public abstract void Close();

    public virtual void OnPointerDown(PointerEvent data)
    {
        CurrentPointerData = data;
        IsInputTrig = true;
    }

    public virtual void OnClear()
    {
        IsShowingMessageWindow = false;
        IsHideMenuButton = false;
    }

    public void ClearPointerDown()
    {
        CurrentPointerData = null;
        IsInputTrig = false;
    }

    public void ShowMessageWindow() => IsShowingMessageWindow = true;

    public void HideMessageWindow() => IsShowingMessageWindow = false;

    public void CloseMessageWindow() => HideMessageWindow();

    public void OnBeginPage() => HideMessageWindow();

    public void OnEndPage() => HideMessageWindow();

    public void ShowMenuButton() => IsHideMenuButton = false;

    public void HideMenuButton() => IsHideMenuButton = true;

    /// <summary>Switches the screen to a status, and stores it in <see cref="status"/> when it does.</summary>
    protected abstract void ChangeStatus(UiStatus newStatus);

    protected override void OnLateUpdate()
    {
        ClearPointerDown();
        IsInputTrigCustom = false;
    }
}
