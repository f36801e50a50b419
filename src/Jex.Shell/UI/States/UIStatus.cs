namespace Jex;

/// <summary>The look a widget shows. The names are also animator triggers and, in lower case, suffixes of variable keys.</summary>
public enum UIStatus
{
    Normal,
    Disable,
    Selected,
    Locked,
    Custom_1,
    Custom_2,
    Custom_3,
}
