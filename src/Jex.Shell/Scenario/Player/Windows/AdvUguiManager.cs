/*
 * Drives the story screen through a status that decides what a tap means and which views are open.
 * OnPointerDown filters taps and passes them to OnInput, which restores the hidden UI, stops
 * skipping or feeds the page. ChangeStatus opens and closes the message window, selection and
 * backlog, then stores the new status. OnUpdate advances the page's text while the default status
 * shows a message window.
 */
namespace Vorla;

/// <summary>Runs the story screen: it steps the page, turns taps into page input and switches between text and backlog.</summary>
public class AdvUguiManager : AdvUiManager
{
    [Authored] protected AdvUguiSelectionManager? selection;
    [Authored] protected AdvUguiBacklogManager? backLog;
    [Authored] private bool disableMouseWheelBackLog;

    /// <summary>Raised when the hidden UI has come back, by whatever means.</summary>
    internal event Action? Unhidden;

    public bool DisableMouseWheelBackLog { get => disableMouseWheelBackLog; set => disableMouseWheelBackLog = value; }

    public AdvUguiMessageWindowManager? MessageWindow =>
        Engine.MessageWindowManager.UiMessageWindowManager as AdvUguiMessageWindowManager;

    public override void Open()
    {
        Transform.LocalScale = Vector3.One;
        ChangeStatus(UiStatus.Default);
    }

    public override void Close()
    {
        // Scaling to zero hides the screen while the object stays active; status is left as it
        // was, and Open sets it back to Default.
        Transform.LocalScale = Vector3.Zero;
        CloseStoryViews();
        backLog?.Close();
    }

    public virtual void OnPointerDown(UiEvent? data)
    {
        // Drops just pointer events from a button other than the left; null and other kinds of
        // event go through.
        if (data is not PointerEvent { Button: not MouseButton.Left })
            OnInput(data);
    }

    public virtual void OnInput(UiEvent? data = null)
    {
        // A tap does one thing: the one that brings the UI back or ends skipping does not also
        // advance the page. In Backlog status it does nothing here.
        if (status == UiStatus.HideMessageWindow)
        {
            Status = UiStatus.Default;
        }
        else if (status == UiStatus.Default && Engine.Config.IsSkip)
        {
            Engine.Config.ToggleSkip();
        }
        else if (status == UiStatus.Default)
        {
            if (IsShowingMessageWindow)
                Engine.Page.InputSendMessage();
            if (data is PointerEvent pointer)
                base.OnPointerDown(pointer);
        }
    }

    protected override void ChangeStatus(UiStatus newStatus)
    {
        switch (newStatus)
        {
            case UiStatus.Default:
                MessageWindow?.Open();
                selection?.Open();
                backLog?.Close();
                break;
            // Without a backlog view the request is dropped before status changes, so the story
            // views stay open.
            case UiStatus.Backlog when backLog is null:
                return;
            case UiStatus.Backlog:
                CloseStoryViews();
                backLog.Open();
                Engine.Config.IsSkip = false;
                break;
            case UiStatus.HideMessageWindow:
                CloseStoryViews();
                backLog?.Close();
                Engine.Config.IsSkip = false;
                break;
        }

        // Remembered before the assignment, so that Unhidden is raised after it and listeners
        // already see the new status.
        var wasHidden = status == UiStatus.HideMessageWindow;
        status = newStatus;
        if (wasHidden && status != UiStatus.HideMessageWindow)
            Unhidden?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (status == UiStatus.Default && IsShowingMessageWindow)
            Engine.Page.UpdateText();
        else if (status == UiStatus.HideMessageWindow && InputUtil.IsMouseRightButtonDown())
            Status = UiStatus.Default;
    }

    private void CloseStoryViews()
    {
        MessageWindow?.Close();
        selection?.Close();
    }
}
