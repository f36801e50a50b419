namespace Vorla;

/// <summary>A modal dialog with a text and one button, which lies at "Dialog/Button1".</summary>
public class SystemUiDialog1Button : Component
{
    [Authored] protected Label titleText = null!;
    [Authored] protected Label button1Text = null!;
    [Authored] protected EventList OnClickButton1 = new();

    public virtual void Open(string text, string buttonText1, Action? callbackOnClickButton1)
    {
        titleText.Text = text;
        button1Text.Text = buttonText1;
        Bind("Dialog/Button1", OnClickButton1Sub, OnClickButton1, callbackOnClickButton1);
        Open();
    }

    public virtual void OnClickButton1Sub() => Answer(OnClickButton1);

    public virtual void Open() => SceneObject.SetActive(true);

    public virtual void Close() => SceneObject.SetActive(false);

    /// <summary>Leaves the button with its press handler alone, and its event with the callback alone.</summary>
    private protected void Bind(string buttonPath, Action press, EventList answer, Action? callback)
    {
        if (Transform.Find<CommonButton>(buttonPath) is { } button)
        {
            button.ClearEvent();
            button.SetClickAction(_ => press());
        }
        answer.RemoveAllListeners();
        if (callback is not null)
            answer.AddListener(callback);
    }

    private protected void Answer(EventList answer)
    {
        answer.Invoke();
        Close();
    }
}
