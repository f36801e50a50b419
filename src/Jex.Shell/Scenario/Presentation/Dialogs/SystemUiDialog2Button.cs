/*
 * Adds a second button on top of the inherited one-button dialog. Open sets up this button's label
 * and click binding, then leaves the rest to the inherited Open; a click goes through
 * OnClickButton2Sub to Answer.
 */
namespace Vorla;

/// <summary>A modal dialog with a second button, which lies at "Dialog/Button2".</summary>
public class SystemUiDialog2Button : SystemUiDialog1Button
{
    [Authored] protected Label button2Text = null!;
    [Authored] protected EventList OnClickButton2 = new();

    public virtual void Open(
        string text, string buttonText1, string buttonText2, Action? callbackOnClickButton1, Action? callbackOnClickButton2)
    {
        button2Text.Text = buttonText2;
        Bind("Dialog/Button2", OnClickButton2Sub, OnClickButton2, callbackOnClickButton2);
        Open(text, buttonText1, callbackOnClickButton1);
    }

    public virtual void OnClickButton2Sub() => Answer(OnClickButton2);
}
