/*
 * Extends the two-button dialog by one more button in the same way. Open prepares only the third
 * label and binding, and passes the other arguments down, so each class in the chain sets up its
 * own button. A click reaches Answer with this button's own event list.
 */
namespace Vorla;

/// <summary>A modal dialog with a third button, which lies at "Dialog/Button3".</summary>
public class SystemUiDialog3Button : SystemUiDialog2Button
{
    [Authored] protected Label button3Text = null!;
    [Authored] protected EventList OnClickButton3 = new();

    public virtual void Open(
        string text, string buttonText1, string buttonText2, string buttonText3,
        Action? callbackOnClickButton1, Action? callbackOnClickButton2, Action? callbackOnClickButton3)
    {
        button3Text.Text = buttonText3;
        Bind("Dialog/Button3", OnClickButton3Sub, OnClickButton3, callbackOnClickButton3);
        Open(text, buttonText1, buttonText2, callbackOnClickButton1, callbackOnClickButton2);
    }

    public virtual void OnClickButton3Sub() => Answer(OnClickButton3);
}
