namespace Vorla;

/// <summary>A button that a requested dialog is to have.</summary>
public class ButtonEventInfo(string text, Action? callBackClicked)
{
    public string text = text;
    public Action? callBackClicked = callBackClicked;
}

/// <summary>Asks for a dialog with any number of buttons.</summary>
public class OpenDialogEvent : EventList<(string Text, List<ButtonEventInfo> Buttons)>;

/// <summary>Asks for a dialog with one button.</summary>
public class Open1ButtonDialogEvent : EventList<(string Text, ButtonEventInfo Button1)>;

/// <summary>Asks for a dialog with two buttons.</summary>
public class Open2ButtonDialogEvent : EventList<(string Text, ButtonEventInfo Button1, ButtonEventInfo Button2)>;

/// <summary>Asks for a dialog with three buttons.</summary>
public class Open3ButtonDialogEvent
    : EventList<(string Text, ButtonEventInfo Button1, ButtonEventInfo Button2, ButtonEventInfo Button3)>;
